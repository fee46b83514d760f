namespace Korvine.Game;

/// <summary>The player's record of the running event.</summary>
public sealed class EventUserData : IPlayerRecord
{
    public BigInteger Money { get; set; }

    public BigInteger StoreMoney { get; set; }

    public int Hotdog { get; set; }

    public BigInteger RouletteCoin { get; set; }

    public BigInteger MainEventQuestValue { get; set; }

    public int MainEventQuestLv { get; set; }

    public int ReceiveMainEventQuestLv { get; set; }

    public int ReceiveEventPassLv { get; set; }

    public int RemainJackPotRetry { get; set; }

    public int EventIdx { get; set; }

    public string QuestActiveOrder { get; set; } = "";

    public string GameNotifications { get; set; } = "";

    /// <summary>Only holds its place in the file: the time itself is a preference.</summary>
    public DateTime LastLoginTime { get; set; }

    public DateTime BoostEndTime { get; set; }

    /// <summary>When the next daily jackpot tickets are due.</summary>
    public DateTime TicketEarnTime { get; set; }

    /// <summary>When <see cref="RemainJackPotRetry"/> is next refilled.</summary>
    public DateTime ResetRetryCntTime { get; set; }

    public int InUseBoostToken { get; set; }

    /// <summary>Forgets the season. Only the boost token in use stays.</summary>
    public void Clear()
    {
        Money = StoreMoney = RouletteCoin = MainEventQuestValue = 0;
        Hotdog = EventIdx = MainEventQuestLv = ReceiveMainEventQuestLv = ReceiveEventPassLv = RemainJackPotRetry = 0;
        QuestActiveOrder = GameNotifications = "";
        LastLoginTime = BoostEndTime = TicketEarnTime = ResetRetryCntTime = default;
        GameRoot.Instance.UserData.Save(SaveDataType.EventUserData);
    }
}
