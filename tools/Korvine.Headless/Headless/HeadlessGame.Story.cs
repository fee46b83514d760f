using Korvine.Game;

namespace Korvine.Tools;

public sealed partial class HeadlessGame
{
    /// <summary>Opens the letter of the opening story, answers it and watches the rest.</summary>
    public void PlayOpeningStory()
    {
        Driver.ClickWhenReady("PopupGameStart/btnMessage");
        Driver.ClickWhenReady("PopupGameStart/btnFirst");
        Host.RunUntil(() => !UI.IsShowing<PopupGameStart>());
    }
}
