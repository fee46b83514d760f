/*
 * Moves the player forward: finished quests are opened and claimed, rewards received, and the
 * stage left once enough quests are claimed. The habits on the main screen only open popups, which
 * the popup habits then answer in later turns.
 */
using Korvine.Game;
using Qor;

namespace Korvine.Tools;

public sealed class OpenFinishedQuests : Habit
{
    public override Urgency Urgency => Urgency.Progress;

    public override bool Act(Hand hand)
    {
        foreach (int order in User.Mode.QuestActiveOrders)
        {
            // A claimable quest whose row is not shown or cannot be tapped is passed over, so that
            // it does not hold up the others.
            if (QuestSystem.Find(order) is { } quest && Root.QuestSystem.CanClaim(quest)
                && RowOf(order) is { } row && hand.Tap(row, "BaseBtn"))
                return true;
        }

        return false;
    }

    private static HUDQuestComponent? RowOf(int order) =>
        UI.GetUI<HUDQuest>()?.Node.GetAllInChildren<HUDQuestComponent>().FirstOrDefault(row => row.questOrder == order);
}

public sealed class ClaimQuest : PopupHabit<PopupQuest>
{
    protected override void Answer(PopupQuest popup, Hand hand)
    {
        if (popup.HasFinishedShowing)
            hand.Tap(popup, "clearBtn", "closeBtn");
    }
}

/// <summary>Takes a reward as it is, without an advertisement.</summary>
public sealed class TakeReward : PopupHabit<PopupReward>
{
    protected override void Answer(PopupReward popup, Hand hand) =>
        hand.Tap(popup, Root.ShopSystem.VIP ? "VIPBtn" : "receiveBtn", "receiveBtn", "closeBtn");
}

public sealed class ClearStages : Habit
{
    /// <summary>
    /// Counts claimed quests, not merely finished ones. The event has no stage to clear this way.
    /// </summary>
    public static bool IsDue => !GameRoot.isEventMode
        && User.NormalMode.ReceivedQuestCount >= Tables.Get<StageClear>().GetData(User.StageIdx.Value).quest_clear;

    /// <summary>
    /// Shares its rank with OpenFinishedQuests but comes first by name, so a stage that is due is
    /// left before further quests are claimed.
    /// </summary>
    public override Urgency Urgency => Urgency.Progress;

    public override bool Act(Hand hand) => IsDue && UI.GetUI<HUDQuest>() is { } panel && hand.Tap(panel, "nextStageBtn");
}

public sealed class ConfirmStageClear : PopupHabit<PopupStageClear>
{
    protected override void Answer(PopupStageClear popup, Hand hand) => hand.Tap(popup, "NextStageBtn");
}
