using Korvine.Game;

namespace Korvine.Tools;

public sealed class SitThroughInterruptions : Habit
{
    public override Urgency Urgency => Urgency.Interruption;

    public override bool Act(Hand hand) =>
        UI.IsLocked || Ads.IsShowing || Root.IsReloading || UI.IsShowing<LoadingPage>() || InGame.IsSwitching;
}

/// <summary>Closes any popup that no other habit knows, or waits for one that closes by itself.</summary>
public sealed class CloseUnknownPopups : Habit
{
    public override Urgency Urgency => Urgency.UnknownPopup;

    public override bool Act(Hand hand)
    {
        // Between two queued popups there is nothing to do but wait for the second.
        if (UI.GetOpenPopupLastUI() is not { } popup)
            return !InGame.loadResourceComplete || !InGame.IsEventQueueIdle && !Root.TutorialSystem.IsActive();

        hand.Tap(popup.closeBtn?.Node);
        return true;
    }
}

/// <summary>Leaves a workshop that runs by itself when there has been nothing to do for a while.</summary>
public sealed class TakeABreak : Habit
{
    private const double BoredAfterSeconds = 60;

    public override Urgency Urgency => Urgency.Resting;

    public override bool Act(Hand hand)
    {
        if (hand.IdleSeconds < BoredAfterSeconds || InGame.Rooms.Any(room => room.isOpend && !room.isAuto))
            return false;

        hand.StayAway(TimeSpan.FromHours(1));
        return true;
    }
}
