using Korvine.Game;

namespace Korvine.Tools;

public sealed partial class HeadlessGame
{
    /// <summary>Turns the developer button on, in a game that is no development build, and opens the panel with it.</summary>
    public HeadlessGame OpenDeveloperPanel()
    {
        UI.GetUI<HUD>()!.SwitchCheatEnable();
        Driver.ClickWhenReady("DebugBtn");
        Host.Step();
        return this;
    }
}
