namespace Korvine.Game;

/// <summary>The clock of all game rules.</summary>
public static class TimeSystem
{
    public static IEnumerable<Wait> FetchServerTime() => [];

    public static DateTime GetCurTime() => Scene.Current.Host.Clock.GetLocalNow().DateTime;
}
