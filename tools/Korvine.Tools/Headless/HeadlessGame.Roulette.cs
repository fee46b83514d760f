using Qor;

namespace Korvine.Tools;

public sealed partial class HeadlessGame
{
    /// <summary>Enters the next event of a theme, and scrolls down to its roulette room.</summary>
    public HeadlessGame VisitEventRoulette(int theme)
    {
        const float UntilPanelShows = 3;

        WaitForEvent();
        while (Tables.Get<EventInfo>().GetData(Root.EventManager.current_opend_event_idx).theme != theme)
            Restart(TimeSpan.FromDays(7));

        EnterEvent();
        InGame.GotoRoulette();
        Host.Run(UntilPanelShows);
        return this;
    }
}
