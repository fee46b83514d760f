using System.Globalization;
using Korvine.Engine;

namespace Korvine.Tools;

/// <summary>
/// When the clock of a verb's game starts: now by default, so that a save which a verb leaves shows the same waits when it is
/// played in the window, or at a given time for a run that must come out the same again.
/// </summary>
public static class StartTime
{
    public static DateTimeOffset Of(DateTimeOffset? given) => given ?? DateTimeOffset.UtcNow;

    /// <summary>A clock from this time on this computer's time zone, as the window's clock is.</summary>
    public static ManualClock Clock(DateTimeOffset start) => new(start, TimeZoneInfo.Local);

    public static string Text(DateTimeOffset start) => start.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture);
}
