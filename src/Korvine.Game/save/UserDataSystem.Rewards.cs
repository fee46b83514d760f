using static Korvine.Game.Config;
using static Korvine.Game.GameNotificationSystem;

namespace Korvine.Game;

public sealed partial class UserDataSystem
{
    /// <inheritdoc cref="SetReward(Reward, bool)"/>
    public void SetReward(int rewardType, int rewardIdx, BigInteger rewardCnt, bool refreshHUD) =>
        SetReward(new Reward((RewardType)rewardType, rewardIdx, rewardCnt), refreshHUD);

    /// <inheritdoc cref="SetReward(Reward, bool)"/>
    public void SetReward(RewardType rewardType, int rewardIdx, BigInteger rewardCnt, bool refreshHUD) =>
        SetReward(new Reward(rewardType, rewardIdx, rewardCnt), refreshHUD);

    /// <summary>
    /// Grants a reward in the current mode. A draw is owed until its box has been opened. Card boxes and time warps grant
    /// nothing: their callers turn them into cards and money.
    /// </summary>
    public void SetReward(Reward reward, bool refreshHUD)
    {
        if (reward.Kind == RewardType.Currency)
            GrantCurrency(reward.Idx, reward.Count, refreshHUD);
        else if (reward.Kind == RewardType.Gacha)
            OpenDraw(reward);
        else
            GrantInto(Mode, reward);
    }

    /// <summary>Grants an item or a card into the set of a mode, whichever is being played. Other rewards are ignored.</summary>
    public void SetEventReward(bool isEventMode, int rewardType, int rewardIdx, BigInteger rewardCnt)
    {
        ModeData mode = ModeOf(isEventMode);
        var reward = new Reward((RewardType)rewardType, rewardIdx, rewardCnt);
        bool areFirstTickets = reward is { Kind: RewardType.Item, Idx: JACKPOT_TICKET } && mode.FindItem(JACKPOT_TICKET) is null;
        GrantInto(mode, reward);
        if (areFirstTickets && Root.ShopSystem.EventPassPremium)
            Jackpot.ScheduleDailyTickets();
    }

    /// <summary>Takes spare copies of an owned card of the current mode, which no reward can do.</summary>
    public void TakeCopies(int cardIdx, int copies)
    {
        if (Mode.FindCard(cardIdx) is not null)
            GrantCard(Mode, cardIdx, -copies);
    }

    /// <summary>A time warp as the money that the stage makes in its time; any other reward as it is.</summary>
    public Reward WarpToMoney(Reward reward) => reward.Kind != RewardType.TimeWarp ? reward : new Reward(
        RewardType.Currency, Mode.MoneyIdx,
        GetOfflineValue(Tables.Get<TimeWarp>().GetData(reward.Idx).time));

    /// <summary>Grants what a ticket owes, the first time only. A ticket of another mode or season stays owed.</summary>
    public void Grant(OwedTicket ticket, bool refreshHUD)
    {
        foreach (Reward reward in Owed.Settle(ticket))
            SetReward(reward, refreshHUD);
    }

    /// <summary>
    /// Grants, without any show, all that the current mode and season are still owed. For when a stage has been set up:
    /// at the start, after a reload, and on entering or leaving the event.
    /// </summary>
    public void GrantOwed()
    {
        foreach (Reward owedReward in Owed.DueTickets().SelectMany(Owed.Settle))
        {
            foreach (Reward reward in owedReward.Kind == RewardType.Gacha ? DrawCards(owedReward) : [owedReward])
                SetReward(reward, refreshHUD: true);
        }
    }

    /// <summary>The one-time gift that lets a player catch up with the scratch game.</summary>
    public void GetMinigamePenalty()
    {
        if (isGetPenaltyMinigame)
            return;

        MiniGameGiveData gift = Tables.Get<MiniGameGive>().GetData(StageIdx.Value);
        SetReward(RewardType.Card, MINIGAME_CARD_IDX, gift.card, refreshHUD: true);
        if (gift.miniCoin > 0)
            EarnMiniCoin(gift.miniCoin);
        isGetPenaltyMinigame = true;
        Save(SaveDataType.UserData);
        Badges.Check(NotificationCategory.AbilityLevelPossible);
    }

    /// <summary>Collects a stake-out card's production and starts the next. Calls back only for an owned card.</summary>
    public void EarnStackOutReward(int JailerIdx, Action? callback)
    {
        if (GetManagerData(JailerIdx) is not { } card)
            return;

        card.earnItemTime = Now;
        Save(SaveDataType.ManagerData);
        SetReward(CardExtension.UpgradeProduceTD(JailerIdx).RewardAt(card.ManagerLv), refreshHUD: false);
        callback?.Invoke();
    }

    // The mode, not the index, chooses whose money and hotdogs these are.
    private void GrantCurrency(int idx, BigInteger count, bool refreshHUD)
    {
        switch (idx)
        {
            case MONEY_ITEM_IDX or EVENT_MONEY_ITEM_IDX:
                EarnMoney(count);
                if (refreshHUD)
                    UIMoney.Value = Money.Value;
                break;
            case HOTDOG_ITEM_IDX or EVENT_HOTDOG_ITEM_IDX:
                EarnHotDog(int.CreateSaturating(count));
                if (refreshHUD)
                    UIHotdog.Value = Hotdog.Value;
                break;
            case CASH_ITEM_IDX or EVENT_CASH_ITEM_IDX:
                EarnCash(int.CreateSaturating(count));
                if (refreshHUD)
                    UICash.Value = Cash.Value;
                break;
            case MINIGAME_COIN_IDX:
                EarnMiniCoin(int.CreateSaturating(count));
                break;
            case ROULETTE_COIN_IDX:
                EernRouletteCoin(count);
                break;
            case EVENT_ROULETTE_COIN_IDX:
                EarnRouletteCoin(count);
                break;
        }
    }

    private void GrantInto(ModeData mode, Reward reward)
    {
        int count = int.CreateSaturating(reward.Count);
        if (reward.Kind == RewardType.Item)
            mode.GetOrAddItem(reward.Idx).CountProperty.AddSaturating(count);
        else if (reward.Kind == RewardType.Card && count > 0)
            GrantCard(mode, reward.Idx, count);
    }

    private void GrantCard(ModeData mode, int idx, int copies)
    {
        bool isStakeOut = Tables.Get<Card>().GetData(idx).CardType == E_CARDTYPE.StakeOut;
        if (mode.FindCard(idx) is { } owned)
        {
            owned.EarnManagerCard(copies);
        }
        else
        {
            // The event's table keeps no collection time, and the event has no garden to collect in.
            DateTime since = isStakeOut && !mode.IsEvent ? Now : default;
            mode.ManagerData.Add(new() { ManagerIdx = idx, ManagerLv = 1, ManagerCount = copies - 1, earnItemTime = since });
        }

        mode.Save(SaveDataType.ManagerData);
        if (isStakeOut)
            Root.StakeOutSystem.RefreshManagers(idx);
        if (mode == Mode)
            Badges.Check(NotificationCategory.All);
    }
}
