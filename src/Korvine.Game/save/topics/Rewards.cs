using R3;
using static Korvine.Game.Config;
using static Korvine.Game.GameNotificationSystem;

namespace Korvine.Game;

/// <summary>Cards drawn and owed until their box is opened, and how to draw the same again.</summary>
internal readonly record struct OwedDraw(OwedTicket Cards, Func<OwedTicket> DrawAgain);

/// <summary>
/// Rewards: how each kind of reward is granted into a mode, how a draw's cards are drawn, and how what a ticket owes is
/// granted at last. Whatever pays out a prize, a purchase, a quest or an absence grants through it, mostly through the
/// player's state; a draw granted as a reward is announced, and the game root opens its box.
/// </summary>
public sealed class Rewards
{
    private readonly UserDataSystem player;
    private readonly Subject<OwedDraw> drawsOwed = new();

    internal Rewards(UserDataSystem player) => this.player = player;

    /// <summary>A draw granted as a reward, whose box is to be shown and opened.</summary>
    internal Observable<OwedDraw> DrawsOwed => drawsOwed;

    private ModeData Mode => player.Mode;

    private Currencies Currencies => player.Currencies;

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
    public void SetEventReward(bool isEventMode, Reward reward)
    {
        ModeData mode = player.ModeOf(isEventMode);
        bool areFirstTickets = reward is { Kind: RewardType.Item, Idx: JACKPOT_TICKET } && mode.FindItem(JACKPOT_TICKET) is null;
        GrantInto(mode, reward);
        if (areFirstTickets && Root.ShopSystem.EventPassPremium)
            player.Jackpot.ScheduleDailyTickets();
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
        player.Absences.GetOfflineValue(Tables.Get<TimeWarp>().GetData(reward.Idx).time));

    /// <summary>Grants what a ticket owes, the first time only. A ticket of another mode or season stays owed.</summary>
    public void Grant(OwedTicket ticket, bool refreshHUD)
    {
        foreach (Reward reward in player.Owed.Settle(ticket))
            SetReward(reward, refreshHUD);
    }

    /// <summary>
    /// Grants, without any show, all that the current mode and season are still owed. For when a stage has been set up:
    /// at the start, after a reload, and on entering or leaving the event.
    /// </summary>
    public void GrantOwed()
    {
        OwedRewards owed = player.Owed;
        foreach (Reward owedReward in owed.DueTickets().SelectMany(owed.Settle))
        {
            foreach (Reward reward in owedReward.Kind == RewardType.Gacha ? DrawCards(owedReward) : [owedReward])
                SetReward(reward, refreshHUD: true);
        }
    }

    /// <summary>
    /// Draws cards from a group, favouring those that the stage lacks: one reward for each card, in the order first drawn.
    /// Grants nothing. A draw that the group has no row for is left out.
    /// </summary>
    public IReadOnlyList<Reward> DrawCards(int groupIdx, int draws)
    {
        RandomGroup groups = Tables.Get<RandomGroup>();
        int[] ownedCards = [.. Mode.ManagerData.Select(card => card.ManagerIdx)];
        var copies = new OrderedDictionary<int, BigInteger>();
        for (int i = 0; i < draws; i++)
        {
            int drawn = groups.GetGachaItemByRoomInfo(groupIdx, Root.CurStageIdx, Mode.IsEvent, ownedCards);
            if (groups.Find((groupIdx, drawn)) is { reward_value.Sign: > 0 } row)
                copies[drawn] = copies.GetValueOrDefault(drawn) + row.reward_value;
        }

        return [.. copies.Select(line => new Reward(RewardType.Card, line.Key, line.Value))];
    }

    /// <summary>The one-time gift that lets a player catch up with the scratch game.</summary>
    public void GetMinigamePenalty()
    {
        if (player.isGetPenaltyMinigame)
            return;

        MiniGameGiveData gift = Tables.Get<MiniGameGive>().GetData(player.StageIdx.Value);
        SetReward(new Reward(RewardType.Card, MINIGAME_CARD_IDX, gift.card), refreshHUD: true);
        if (gift.miniCoin > 0)
            Currencies.EarnMiniCoin(gift.miniCoin);
        player.isGetPenaltyMinigame = true;
        player.Save(SaveDataType.UserData);
        Badges.Check(NotificationCategory.AbilityLevelPossible);
    }

    /// <summary>Collects a stake-out card's production and starts the next. Calls back only for an owned card.</summary>
    public void EarnStackOutReward(int JailerIdx, Action? callback)
    {
        if (player.GetManagerData(JailerIdx) is not { } card)
            return;

        card.earnItemTime = Now;
        player.Save(SaveDataType.ManagerData);
        SetReward(CardExtension.UpgradeProduceTD(JailerIdx).RewardAt(card.ManagerLv), refreshHUD: false);
        callback?.Invoke();
    }

    // The mode, not the index, chooses whose money and hotdogs these are.
    private void GrantCurrency(int idx, BigInteger count, bool refreshHUD)
    {
        switch (idx)
        {
            case MONEY_ITEM_IDX or EVENT_MONEY_ITEM_IDX:
                Currencies.EarnMoney(count);
                if (refreshHUD)
                    Currencies.UIMoney.Value = Currencies.Money.Value;
                break;
            case HOTDOG_ITEM_IDX or EVENT_HOTDOG_ITEM_IDX:
                Currencies.EarnHotDog(int.CreateSaturating(count));
                if (refreshHUD)
                    Currencies.UIHotdog.Value = Currencies.Hotdog.Value;
                break;
            case CASH_ITEM_IDX or EVENT_CASH_ITEM_IDX:
                Currencies.EarnCash(int.CreateSaturating(count));
                if (refreshHUD)
                    Currencies.UICash.Value = Currencies.Cash.Value;
                break;
            case MINIGAME_COIN_IDX:
                Currencies.EarnMiniCoin(int.CreateSaturating(count));
                break;
            case ROULETTE_COIN_IDX:
                Currencies.EernRouletteCoin(count);
                break;
            case EVENT_ROULETTE_COIN_IDX:
                Currencies.EarnRouletteCoin(count);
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

    private IReadOnlyList<Reward> DrawCards(Reward draw) => DrawCards(draw.Idx, int.CreateSaturating(draw.Count));

    private void OpenDraw(Reward draw)
    {
        if (DrawCards(draw) is [_, ..] cards)
            drawsOwed.OnNext(new OwedDraw(player.Owed.Owe(cards), () => player.Owed.Owe(DrawCards(draw))));
    }
}
