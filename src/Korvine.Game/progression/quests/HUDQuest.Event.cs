/*
 * Draws the event side of the quest panel: the value reached, the marks of the track, the next
 * reward and the time left. FollowEvent is run by Init for either mode; it drops the old
 * subscriptions and, in an event, makes new ones that drive the Draw methods. NextEventStep is
 * read afresh by each drawing, so level and value together decide what is shown. When the time
 * runs out, DrawEventTime ends the subscriptions.
 */
using R3;

namespace Korvine.Game;

// In the event, its track of rewards takes the place of the stage's progress.
public sealed partial class HUDQuest
{
    private const float ReachedStepScale = 0.3f;
    private const float OpenStepScale = 0.2f;

    [Bind] private Node EventQuestRoot = null!;
    [Bind] private Button eventProgressBtn = null!;
    [Bind] private Label RemainEventTime = null!;
    [Bind] private Label EventProgressValue = null!;
    [Bind] private Image eventQuestProgress = null!;
    [Bind] private Node eventProgressStepPrefab = null!;
    [Bind] private Image eventRewardIcon = null!;
    [Bind] private Node CardRewardRoot = null!;
    [Bind] private Image CardRewardBg = null!;
    [Bind] private Image CardRewardIcon = null!;
    [Bind] private Image CardRewardFrame = null!;

    private readonly List<Node> eventQuestProgressBars = [];
    /// <summary>
    /// Holds the subscriptions of the event being followed. ChangeQuestLang takes a count above
    /// zero as the sign that event texts need redrawing.
    /// </summary>
    private readonly CompositeDisposable eventDisposables = [];

    /// <summary>
    /// The step after the level reached, so level 0 looks up step 1. It is null when the table has
    /// no such row, as after the last step.
    /// </summary>
    private static EventQuestData? NextEventStep =>
        Tables.Get<EventQuest>().Find((Root.CurStageIdx, User.EventMainQuestLv.Value + 1));

    /// <summary>Where the rewards of the event's track start their flight.</summary>
    public Vector2 GetEventRewardPos() => clearObj.WorldPosition;

    private void FollowEvent()
    {
        // Cleared even outside an event, so that a repeated Init never subscribes twice and a
        // switch of mode leaves nothing drawing.
        eventDisposables.Clear();
        if (!GameRoot.isEventMode)
            return;

        // SetProgress may have left the button grey and the all-clear mark on, and it does not run
        // in an event to undo either.
        clearEffect.Saturation = 1;
        QuestAllClearObj.Active = false;
        int steps = Tables.Get<EventQuest>().RowsOf(Root.CurStageIdx).Count;
        SpreadMarks(eventQuestProgressBars, eventProgressStepPrefab, steps, inset: 0.5f);
        User.EventMainQuestValue.Subscribe(_ => DrawEventQuestValue()).AddTo(eventDisposables);
        User.EventMainQuestLv.Subscribe(DrawEventQuestLv).AddTo(eventDisposables);

        // Last, because an event that is over ends all of these.
        Root.EventManager.EventTimeProperty.Subscribe(DrawEventTime).AddTo(eventDisposables);
    }

    private void DrawEventQuestValue()
    {
        BigInteger value = User.EventMainQuestValue.Value;
        EventQuestData? step = NextEventStep;
        // With no next step, both comparisons against null are false, so the clear button and the
        // progress bar are both hidden.
        clearObj.Active = value > step?.clear_value;
        EventQuestRoot.Active = value <= step?.clear_value;
        if (step is null)
            return;

        clearText.Text = Loc.Text("str_btn_event_quest_clear", step.order);
        eventQuestProgress.FillAmount = QuestLook.Share(value, step.clear_value);
        EventProgressValue.Text =
            Highlighted(Utility.CalculateMoneyToString(value), Utility.CalculateMoneyToString(step.clear_value));
    }

    private void DrawEventQuestLv(int lv)
    {
        foreach ((int index, Node mark) in eventQuestProgressBars.Index())
        {
            // Marks count from 0 and levels from 1: at level 2, marks 0 and 1 are reached and mark
            // 2 is open.
            bool isReached = index < lv;
            mark.Scale = new Vector2(isReached ? ReachedStepScale : OpenStepScale);
            mark.Require<Image>().Color =
                Config.Instance.GetColor(isReached ? $"Event_QuestPink_{StageTheme.Number:D2}" : "Default_Black");
        }

        DrawEventReward(NextEventStep?.Reward);
        // A new level changes the next step and so the value to reach, even when the player's own
        // value has not moved.
        DrawEventQuestValue();
    }

    private void DrawEventReward(Config.RewardItem? next)
    {
        CardRewardRoot.Active = next?.Kind == Config.RewardType.Card;
        eventRewardIcon.Active = next is not null && !CardRewardRoot.Active;
        if (next is not { } reward)
            return;

        // Both icons get the sprite, but only one is visible: the card's for a card, the plain one
        // for other rewards.
        eventRewardIcon.Sprite = CardRewardIcon.Sprite = Config.Instance.GetRewardIcon(reward.type, reward.idx);
        if (!CardRewardRoot.Active)
            return;

        string grade = UtilityVerdane.GetGradeName(reward.idx);
        CardRewardFrame.Color = Config.Instance.GetColor($"Card_{grade}_Frame");
        CardRewardBg.Color = Config.Instance.GetColor($"Card_Character_{grade}_Bg");
    }

    private void DrawEventTime(int remainTime)
    {
        RemainEventTime.Active = remainTime > 0;
        if (remainTime > 0)
            RemainEventTime.Text = Utility.GetTimeStringFormattingLong(remainTime);
        else
            eventDisposables.Clear();
    }
}
