namespace Korvine.Game;

public sealed partial class ExchangeData
{
    // The values of exchangeType.
    public const int ForHotdogs = 1;
    public const int ForCard = 2;

    /// <summary>0 or less once the trade is done.</summary>
    public int SecondsLeft => TimeSystem.SecondsLeft(StartTime, Row.time);

    /// <summary>The trade's row, which the record may name by its index or by its reward; the empty row for none.</summary>
    public CardExchangeData Row
    {
        get
        {
            CardExchange trades = Tables.Get<CardExchange>();
            if (trades.Find(exchangeIdx) is { } own)
                return own;

            // Every band pays the same currency, so that of the current stage goes first.
            return ExchangeOffers.Of(ForHotdogs).Concat(trades.DataList).FirstOrDefault(row => row.reward_idx == exchangeIdx)
                ?? trades.Empty;
        }
    }

    /// <summary>The current mode's trade of a kind; there is at most one.</summary>
    public static ExchangeData? Current(int exchangeType) =>
        User.Mode.ExchangeData.Find(trade => trade.exchangeType == exchangeType);

    /// <summary>Takes the copies, by card id, and sets the proposed trade running in the current mode.</summary>
    public void Start(IEnumerable<KeyValuePair<int, int>> copies)
    {
        foreach (var (cardIdx, count) in copies)
            User.Rewards.TakeCopies(cardIdx, count);

        StartTime = Now;
        if (exchangeType == ForCard)
            DrawCard();
        User.Mode.ExchangeData.Add(this);
        Report(isClaimed: false);
        User.Mode.Save(SaveDataType.ExChangeData);
    }

    /// <summary>Decides what a card trade pays: nothing, when its group has no card to draw.</summary>
    public void DrawCard()
    {
        RandomGroup groups = Tables.Get<RandomGroup>();
        int group = Row.reward_idx > 0 ? Row.reward_idx : exchangeIdx;
        RandomGroupData drawn = groups.GetData((group, groups.GetGachaItem(group)));
        (exchangeReward, exchangeRewardType) = (drawn.reward_idx, drawn.reward_type);
    }

    public void Shorten()
    {
        StartTime = StartTime.AddSeconds(-Define.Value("card_exchange_save_time"));
        User.Mode.Save(SaveDataType.ExChangeData);
        Root.EtcSystemTimer.CardExchangeUpdateImmediately();
    }

    /// <summary>Strikes the trade off. Grant its reward in the same frame, so that both are saved together.</summary>
    public void Close()
    {
        Report(isClaimed: true);
        User.Mode.ExchangeData.Remove(this);
        Root.NotificationSystem.RemoveOnceNotification(exchangeType == ForHotdogs
            ? GameNotificationSystem.NotificationCategory.CardExchangeHotdog
            : GameNotificationSystem.NotificationCategory.CardExchangeComplete);
        User.Mode.Save(SaveDataType.ExChangeData);
    }

    private void Report(bool isClaimed)
    {
        string isfin = isClaimed ? "Y" : "N";
        if (exchangeType == ForHotdogs)
            Analytics.SendWithStage("m_exchange_hotdog", ("isfin", isfin));
        else
            Analytics.SendWithStage("m_exchange_card", ("type", $"{Row.card_type}"), ("grade", $"{Row.grade}"), ("isfin", isfin));
    }
}
