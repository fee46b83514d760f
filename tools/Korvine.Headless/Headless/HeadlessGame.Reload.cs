using Korvine.Game;

namespace Korvine.Tools;

public sealed partial class HeadlessGame
{
    /// <summary>Runs until a reset, a rebirth or a restore has rebuilt the game and its curtain is gone.</summary>
    public void WaitForReload() => Host.RunUntil(() => !Root.IsReloading && !UI.IsLocked && !UI.IsShowing<LoadingPage>());
}
