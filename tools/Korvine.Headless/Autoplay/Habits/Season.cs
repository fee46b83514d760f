using Korvine.Game;
using Qor;

namespace Korvine.Tools;

/// <summary>Goes into the open event, or home from it, when the player has a wish either way.</summary>
public sealed class GoWhereThePlayerWants : Habit
{
    public override Urgency Urgency => Urgency.Progress;

    public override bool Act(Hand hand)
    {
        if (hand.WantsEvent is not { } wanted || wanted == GameRoot.isEventMode || !InGame.IsEventQueueIdle)
            return false;

        return (!wanted || Root.EventManager.isStartEvent) && UI.GetUI<HUDBottom>() is { } bar
            && hand.Tap(bar, wanted ? "EventBtn" : "HomeBtn");
    }
}

public sealed class EnterTheEvent : PopupHabit<PopupEventEnter>
{
    protected override void Answer(PopupEventEnter popup, Hand hand) =>
        hand.Tap(popup, hand.WantsEvent == true ? "EnterBtn" : "closeBtn");
}

/// <summary>Clears the next step of the event's track as soon as its money has been earned.</summary>
public sealed class ClearEventSteps : Habit
{
    public override Urgency Urgency => Urgency.Progress;

    public static EventQuestData? NextStep =>
        Tables.Get<EventQuest>().Find((Root.CurStageIdx, User.EventMainQuestLv.Value + 1));

    public override bool Act(Hand hand) => GameRoot.isEventMode && User.EventMainQuestValue.Value > NextStep?.clear_value
        && UI.GetUI<HUDQuest>() is { } panel && hand.Tap(panel, "nextStageBtn");
}

public sealed class ConfirmEventStep : PopupHabit<PopupEventQuest>
{
    protected override void Answer(PopupEventQuest popup, Hand hand) => hand.Tap(popup, "confirmBtn");
}

/// <summary>Confirms a message that cannot be closed, such as the one at the end of an event.</summary>
public sealed class ConfirmMessage : PopupHabit<PopupMessage>
{
    protected override void Answer(PopupMessage popup, Hand hand)
    {
        if (!hand.Tap(popup.closeBtn?.Node))
            hand.Tap(popup, "OKBtn");
    }
}
