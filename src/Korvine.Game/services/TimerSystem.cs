/*
 * Recomputes the countdowns from stored due times whenever the ticker lets Update through. Nothing
 * is counted down step by step, so a late tick does not make a value drift. The two methods ending
 * in Immediately run a single timer without waiting for the tick.
 */
using static Korvine.Game.GameNotificationSystem;

namespace Korvine.Game;

/// <summary>The countdowns that are refreshed once a second. They write observables and raise badges, and save nothing.</summary>
public sealed class TimerSystem
{
    public const int SecondsPerDay = 24 * 60 * 60;

    private const int DailyResetHour = 6;

    private readonly SecondTicker ticker = new();

    /// <summary>
    /// Gives the first 06:00 strictly after the time: 05:59 leads to 06:00 the same day, while
    /// 06:00 itself leads to 06:00 on the next.
    /// </summary>
    public static DateTime DailyResetAfter(DateTime time) =>
        time.Date.AddDays(time.Hour < DailyResetHour ? 0 : 1).AddHours(DailyResetHour);

    public void Update()
    {
        if (!ticker.Tick())
            return;

        SharedTimer();
        CardExchangeTimer();
        JackpotRetryTimer();
        CollectionTimer();
        DailyPackageResetTimer();
    }

    public void DailyPackageUpdateImmediately() => DailyPackageResetTimer();

    public void CardExchangeUpdateImmediately() => CardExchangeTimer();

    private static int SecondsUntil(DateTime time) => (time - Now).WholeSeconds();

    private static void SharedTimer() => User.SharedTimeProperty.Value = SecondsUntil(User.SharedTime);

    private static void CardExchangeTimer()
    {
        AnnounceIfDone(ExchangeData.Current(ExchangeData.ForHotdogs), NotificationCategory.CardExchangeHotdog);
        AnnounceIfDone(ExchangeData.Current(ExchangeData.ForCard), NotificationCategory.CardExchangeComplete);
    }

    private static void AnnounceIfDone(ExchangeData? trade, NotificationCategory badge)
    {
        // Without a trade the comparison with null is false, so nothing is raised. A finished
        // trade passes here again at each tick while it stays current.
        if (trade?.SecondsLeft <= 0)
            Root.NotificationSystem.AddOnceNotification(badge);
    }

    private static void JackpotRetryTimer()
    {
        if (GameRoot.isEventMode)
            User.JackpotRetryResetTime.Value = TimeSystem.SecondsUntil(User.JackpotRetryNextResetTime, SecondsPerDay);
    }

    private static void CollectionTimer()
    {
        foreach (BookData entry in User.BookData)
            entry.RefreshRemainTime();
    }

    // At the start no reset is set, which counts as one that has passed.
    private static void DailyPackageResetTimer()
    {
        // WholeSeconds cuts towards zero, so half a second late still gives 0. The reset therefore
        // happens one full second after its time.
        bool hasPassed = SecondsUntil(User.DailyResetTime) < 0;
        // Counted from now and not from the old reset, so several missed days make one reset.
        if (hasPassed)
            User.DailyResetTime = DailyResetAfter(Now);
        User.DailyResetRemainTimeProperty.Value = SecondsUntil(User.DailyResetTime);
        // Comes after the new reset time and countdown are set, so the check runs against the new
        // day.
        if (hasPassed)
            Badges.Check(NotificationCategory.DailyPackageADsPossible);
    }
}
