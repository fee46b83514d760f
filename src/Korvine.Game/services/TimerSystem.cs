namespace Korvine.Game;

/// <summary>The countdowns that are refreshed once a second.</summary>
public sealed class TimerSystem
{
    public void Update()
    {
    }

    public void DailyPackageUpdateImmediately()
    {
    }
}
