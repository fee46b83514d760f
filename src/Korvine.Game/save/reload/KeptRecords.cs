/*
 * Builds the records that Restarts writes when the player starts over. Both ways begin with
 * Account, which copies the columns that outlast either one, and then add their own. The user
 * record is a new object, so changing it leaves the running game's record as it was if the write
 * fails; Options and other records kept whole are shared with the old set.
 */
namespace Korvine.Game;

/// <summary>What a reset and a rebirth carry over into the new save. Whatever is not named here starts anew.</summary>
internal static class KeptRecords
{
    public static SaveRecords AfterReset(SaveRecords old, int price)
    {
        UserData user = Account(old.User);
        // Not checked here: Restarts.Reset has compared the price with the player's gems
        // beforehand. With 500 gems and a price of 200, the new save starts with 300.
        user.Cash -= price;
        user.ResetCnt++;
        return new SaveRecords
        {
            User = user,
            Options = old.Options,

            // The season is forgotten, so gems that it still owes fall due in the normal game.
            Owed =
            [
                .. old.Owed.Where(row => row.ToReward().IsGems).Select(row => new OwedRewardData
                {
                    Ticket = row.Ticket, RewardType = row.RewardType, RewardIdx = row.RewardIdx, RewardCnt = row.RewardCnt,
                }),
            ],
        };
    }

    public static SaveRecords AfterRebirth(SaveRecords old)
    {
        UserData user = Account(old.User);
        user.Rebirth++;
        user.Hotdog = old.User.Hotdog;
        user.PiggyCash = old.User.PiggyCash;
        user.MiniCoin = old.User.MiniCoin;
        user.IAPPoint = old.User.IAPPoint;
        user.TowerStep = old.User.TowerStep;
        user.InAppCount = old.User.InAppCount;
        user.QuestRewardCnt = old.User.QuestRewardCnt;
        user.AccQuestRewardCnt = old.User.AccQuestRewardCnt;
        user.ADRewardCnt = old.User.ADRewardCnt;
        // Event rows in Owed stay whatever they hold, because the event itself is kept; normal
        // rows must pass OutlastsRebirth.
        return new SaveRecords
        {
            User = user,
            Options = old.Options,
            Abilities = old.Abilities,
            Normal = new ModeRecords
            {
                Items = old.Normal.Items,
                Managers = old.Normal.Managers.FindAll(card => IsStakeOut(card.ManagerIdx)),
            },
            EventUser = old.EventUser,
            EventRoulette = old.EventRoulette,
            Event = old.Event,
            Owed = old.Owed.FindAll(row => row.IsEvent || OutlastsRebirth(row.ToReward())),
        };
    }

    private static UserData Account(UserData old) => new()
    {
        Tutorial = old.Tutorial,
        BuyInappIDs = old.BuyInappIDs,
        language = old.language,
        isGoTavrinoLink = old.isGoTavrinoLink,
        isGoPondiqLink = old.isGoPondiqLink,
        isGoPellanLink = old.isGoPellanLink,
        isGoTobbleLink = old.isGoTobbleLink,
        isGoQuorlinLink = old.isGoQuorlinLink,
        Cash = old.Cash,
        ResetCnt = old.ResetCnt,
        Rebirth = old.Rebirth,
        VIPEndTicks = old.VIPEndTicks,
    };

    /// <summary>
    /// Follows what a rebirth keeps: owed normal money is dropped, as Money itself restarts at 0,
    /// while gems, hotdogs and minigame coins stay.
    /// </summary>
    private static bool OutlastsRebirth(Reward reward) => reward.Kind switch
    {
        Config.RewardType.Currency => reward.IsGems || reward.IsHotdogs || reward.Idx == Config.MINIGAME_COIN_IDX,
        Config.RewardType.Card => IsStakeOut(reward.Idx),
        Config.RewardType.Item or Config.RewardType.Gacha => true,
        _ => false,
    };

    /// <summary>
    /// A card id that the table lacks gives null, which counts as no stake-out card, so it is
    /// dropped.
    /// </summary>
    private static bool IsStakeOut(int cardIdx) => Tables.Get<Card>().Find(cardIdx)?.CardType == Config.E_CARDTYPE.StakeOut;
}
