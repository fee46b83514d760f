namespace Korvine.Game;

/// <summary>The clock of all game rules.</summary>
public static class TimeSystem
{
    public static DateTime GetCurTime() => Scene.Current.Host.Clock.GetLocalNow().DateTime;
}
