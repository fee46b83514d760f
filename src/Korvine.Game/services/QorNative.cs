namespace Korvine.Game;

/// <summary>What the game asks of the process itself.</summary>
public static class QorNative
{
    public static void AndroidExit() => Scene.Current.Host.Quit();
}
