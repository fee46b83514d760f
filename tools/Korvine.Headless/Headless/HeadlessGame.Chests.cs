using Korvine.Game;

namespace Korvine.Tools;

public sealed partial class HeadlessGame
{
    /// <summary>Taps the box that is being opened, and waits until it takes the next tap.</summary>
    public void TapBox()
    {
        PopupGacha box = WaitFor<PopupGacha>();
        Host.RunUntil(() => box.boxState != PopupGacha.BoxState.Show);
        Driver.Click("PopupGacha/pushBtn");
        Host.Run(0.6f);
    }

    /// <summary>Skips to the summary of the box that is being opened, past the introductions of new cards.</summary>
    public void SkipToBoxSummary()
    {
        if (WaitFor<PopupGacha>().boxState != PopupGacha.BoxState.End)
            Driver.ClickWhenReady("PopupGacha/skipBtn");
        Host.Run(0.8f);
        while (UI.IsShowing<PopupNewCard>())
        {
            Driver.Tap(Engine.Key.Escape);
            Host.Run(0.5f);
        }
    }
}
