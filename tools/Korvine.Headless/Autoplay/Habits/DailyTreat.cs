/*
 * Opens the daily packages when a free one has not been taken today, then takes it or closes the
 * popup.
 */
using Korvine.Game;

namespace Korvine.Tools;

public sealed class FetchDailyTreat : Habit
{
    public override Urgency Urgency => Urgency.Collecting;

    /// <summary>
    /// A bot that declines advertisements never goes, as the free package is taken with AdsBtn.
    /// </summary>
    public override bool Act(Hand hand) => !hand.DeclinesAds &&
        DailyPackages.Singles.Any(row => DailyPackages.IsFree(row) && !DailyPackages.IsTakenToday(row))
        && UI.GetUI<HUDBottom>() is { } bar && hand.Tap(bar, "DailyPackageBtn");
}

/// <summary>Takes the free daily package, and none that is sold.</summary>
public sealed class TakeDailyTreat : PopupHabit<PopupDailyPackage>
{
    protected override void Answer(PopupDailyPackage popup, Hand hand)
    {
        if (popup.HasFinishedShowing)
            hand.Tap(popup, "AdsBtn", "closeBtn");
    }
}
