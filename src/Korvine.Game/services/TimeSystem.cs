using System.Globalization;

namespace Korvine.Game;

/// <summary>
/// The clock of all game rules, in local time. It is read once and then counts real seconds, so changing the device's clock
/// while the game runs gains nothing.
/// </summary>
public static class TimeSystem
{
    private static TrustedClock Clock => Scene.Current.Shared<TrustedClock>();

    /// <summary>Reads the time from the time server's "date" header, or from the device when there is no such answer.</summary>
    public static IEnumerable<Wait> FetchServerTime()
    {
        DateTimeOffset? served = null;
        if (App.Settings.TimeServer is not "" and var address)
        {
            yield return Wait.For(
                WebRequest.Get(address, HttpCompletionOption.ResponseHeadersRead, answer => served = answer.Headers.Date));
        }

        TimeProvider device = Scene.Current.Host.Clock;
        DateTimeOffset utc = served is { } date && IsPlausible(date.UtcDateTime) ? date : device.GetUtcNow();
        Clock.standardTime = Plausible(TimeZoneInfo.ConvertTime(utc, device.LocalTimeZone).DateTime);
    }

    public static DateTime GetCurTime() => Clock.standardTime + Uptime();

    /// <summary>For the developer panel: from now on the time is this one plus the time since the start.</summary>
    public static void SetDebugTime(DateTime time) => Clock.standardTime = Plausible(time);

    /// <summary>Reads a date with the month before the day. A text that is none gives the zero date.</summary>
    public static DateTime GetConvertUSTimeFromString(string strTime) =>
        DateTime.TryParse(strTime, CultureInfo.InvariantCulture, out DateTime time) ? time : default;

    /// <summary>Drops the fraction. A span too long for 32 bits, as from the zero date, gives the nearest limit.</summary>
    public static int WholeSeconds(this TimeSpan span) => int.CreateSaturating(span.Ticks / TimeSpan.TicksPerSecond);

    /// <summary>
    /// What remains of a wait of some seconds; negative once it is over. A start that lies ahead, as after the clock was set
    /// back, shows the whole wait. It is not moved, or setting the clock back and forth again would end the wait early.
    /// </summary>
    public static int SecondsLeft(DateTime start, int seconds) =>
        Math.Min(seconds, int.CreateSaturating((long)seconds - (Now - start).WholeSeconds()));

    /// <summary>
    /// The seconds until a time that comes at most a period from now; negative once it has passed. A time further ahead, as
    /// after the clock was set back, shows the period.
    /// </summary>
    public static int SecondsUntil(DateTime time, int period) => Math.Min(period, (time - Now).WholeSeconds());

    /// <summary>
    /// What the game's clock may show. Far from the calendar's ends, so that adding a wait or a season to it never overflows.
    /// </summary>
    public static bool IsPlausible(DateTime time) => time >= Earliest && time < Latest;

    private static readonly DateTime Earliest = new(2000, 1, 1);
    private static readonly DateTime Latest = new(2900, 1, 1);

    private static DateTime Plausible(DateTime time) => time < Earliest ? Earliest : time >= Latest ? Latest : time;

    private static TimeSpan Uptime() => TimeSpan.FromMilliseconds((long)Math.Round(Scene.Current.Time.Real * 1000));

    private sealed class TrustedClock
    {
        // The device's time serves until the fetch, since the window can be minimised before that.
        public DateTime standardTime { get; set; } = Plausible(Scene.Current.Host.Clock.GetLocalNow().DateTime - Uptime());
    }
}
