namespace Korvine.Game;

/// <summary>
/// Turns an absence into rewards and queues their popups. The rewards are owed in the same transaction that moves the
/// last-login time, so however the game ends, an absence is either still to be counted or is paid: never both, never neither.
/// </summary>
public static class OfflineEarnings
{
    private static int MinSeconds => Define.Value("offline_min_time");

    private static int MaxSeconds =>
        Define.Value("offline_max_time") + Root.BuffManager.GetAbilityBuffValue(AbilityType.OfflineTime).buffValue;

    private static TimeSpan Away => Now - User.GetUserLastLoginTime();

    private static bool IsRouletteEarning =>
        GameRoot.isEventMode && User.isRoomAuto(Tables.Get<EventInfo>().GetData(User.EventIdx.Value).roulette_idx, -1);

    /// <summary>After the start, a reload or a change of mode. The caller starts the queue.</summary>
    public static void QueueOnArrival()
    {
        int away = Away.WholeSeconds();
        if (away > 2 * MinSeconds && User.Tutorial.Contains(TutorialKey.One))
            Queue(Credited(away), Credited(away));
        User.SetUserLastLoginTime(Now);
        Root.IsOfflineOfferSettled = true;
    }

    public static void OfferOnResume()
    {
        if (Away.TotalSeconds <= MinSeconds)
            return;

        int away = Away.WholeSeconds();
        Queue(Math.Min(away - MinSeconds, MaxSeconds), Credited(away));
        User.SetUserLastLoginTime(Now);
        InGame.StartEventQueue();
    }

    private static int Credited(int away) => away >= MaxSeconds ? MaxSeconds : away - MinSeconds;

    private static void Queue(int moneySeconds, int coinSeconds)
    {
        // A boost that ran out meanwhile is in the rooms' values until its next tick.
        Root.BuffManager.RefreshAllBuffs();
        OwedTicket money = User.Owed.Owe(MoneyFor(moneySeconds));
        InGame.AddUISequence<PopupOfflineReward>(popup => popup.Set(moneySeconds, isRoulette: false, money), caching: false);
        if (!IsRouletteEarning)
            return;

        OwedTicket coins = User.Owed.Owe(CoinsFor(coinSeconds));
        InGame.AddUISequence<PopupOfflineReward>(popup => popup.Set(coinSeconds, isRoulette: true, coins));
    }

    private static Reward MoneyFor(int seconds) => new(
        Config.RewardType.Currency, User.Mode.MoneyIdx,
        User.GetOfflineValue(seconds) * Root.BuffManager.GetAbilityBuffValue(AbilityType.OfflineMoney).buffValue / 100);

    // Managers raise what a round yields, but not the number of rounds.
    private static Reward CoinsFor(int seconds)
    {
        EventRouletteData roulette = User.EvtRouletteData;
        int speed = Tables.Get<RouletteUpgrade>().GetData(roulette.Level).speed;
        int rounds = speed > 0 ? seconds / speed : 0;
        BigInteger coins = rounds * roulette.BuffedStep(roulette.Level).ObjectValue;
        return new(Config.RewardType.Currency, Config.EVENT_ROULETTE_COIN_IDX, coins);
    }
}
