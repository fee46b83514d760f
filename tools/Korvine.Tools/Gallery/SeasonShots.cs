/*
 * Pictures the popups that open, reward and close a weekly event, in both themes. Collect plays a
 * season up to its reward popup, while End goes on past it, waits out the countdown and stops at
 * the end popup.
 */
using Korvine.Game;

namespace Korvine.Tools;

public sealed class SeasonShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new(nameof(PopupEventEnter) + "_01", studio =>
        {
            // Half a day more than a week.
            studio.Game.PassTime(TimeSpan.FromDays(7.5));
            studio.Open<PopupEventEnter>();
        }),
        new(nameof(PopupEventEnter) + "_02", studio =>
        {
            // The reward popup is hidden and given three seconds to go before the entry popup
            // opens in its place.
            Collect(studio, theme: 2, steps: 4).Hide();
            studio.Host.Run(3);
            studio.Open<PopupEventEnter>();
        }),
        new(nameof(PopupEventReward) + "_01", studio => Collect(studio, theme: 1, steps: 13)),
        new(nameof(PopupEventReward) + "_02", studio => Collect(studio, theme: 2, steps: 3)),
        new(nameof(PopupEventEnd) + "_01", studio => End(studio, theme: 1, steps: 0)),
        new(nameof(PopupEventEnd) + "_02", studio => End(studio, theme: 2, steps: 9)),
        new("EventEndMessage", studio => studio.Game.VisitEventRoulette(theme: 2).WaitOutCountdown().WaitFor<PopupMessage>()),
    ];

    private static PopupEventReward Collect(Studio studio, int theme, int steps) =>
        studio.Game.PlaySeason(theme, steps, hotdogs: 740).WaitFor<PopupEventReward>();

    private static void End(Studio studio, int theme, int steps)
    {
        studio.Game.PlaySeason(theme, steps, hotdogs: 740);
        // Clears what the season left open, so that the end popup is not waited for behind other
        // popups.
        UI.ClosePopupAll();
        studio.Host.Run(4);
        studio.Game.WaitOutCountdown().WaitFor<PopupEventEnd>();
    }
}
