using Korvine.Game;

namespace Korvine.Tools;

/// <summary>Taps where the paw points, reads on when the foreman speaks, and otherwise waits for him.</summary>
public sealed class FollowTheTutorial : Habit
{
    private bool wasLedToEvent;

    public override Urgency Urgency => Urgency.Tutorial;

    public override bool Act(Hand hand)
    {
        if (!Root.TutorialSystem.IsActive())
            return wasLedToEvent && hand.WantsEvent != true && GoHome(hand);

        // Some steps hand the screen, or a popup, to the player.
        if (Root.TutorialSystem.Running is not { TouchLock.Active: true, Step: not (TutorialEntityWaitClosePopup or TutorialEntityWaitLevelUp) } scenario)
            return false;

        wasLedToEvent |= scenario.Node.Name == TutorialKey.Nine;
        if (scenario.Spotlight.Tip is { } tip)
            hand.TapAt(tip);
        else if (scenario.Step is TutorialEntityClickAny any)
            hand.TapAt(any.Area.Center);
        else if (scenario.Step is TutorialEntityConversation)
            hand.TapAt(scenario.Speech.Node.WorldRect.Center);
        return true;
    }

    // The campaign is what the bot came for.
    private bool GoHome(Hand hand)
    {
        if (!GameRoot.isEventMode || UI.GetUI<HUDBottom>() is not { } bar || !hand.Tap(bar, "HomeBtn"))
            return false;

        wasLedToEvent = false;
        return true;
    }
}
