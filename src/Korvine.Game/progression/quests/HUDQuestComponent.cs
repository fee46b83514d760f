/*
 * Draws one quest, in one of two lives chosen by Set. A row subscribes to the quest's value, and
 * UpdateSlider moves it between Idle and Complete until Hide sees it off. A toast does not
 * subscribe: it starts from a given value, and NotificationAniBegin runs the bar to the value of
 * the booking on show. State changes go through Enter and PlayState, and the ends of the
 * animations are passed on as Hidden and EndNoti, on which the panel and the toast queue move
 * forward.
 */
using R3;

namespace Korvine.Game;

/// <summary>One quest. As a row of the panel it follows the quest; as a toast it plays one step of progress.</summary>
public sealed class HUDQuestComponent : Component
{
    internal const string ShowToastState = "Show Toast";
    internal const string HideToastState = "Hide Toast";
    internal const string HideCompleteToastState = "Hide ToastComplete";
    internal const string HideState = "Hide";
    private const string HideCompleteToastTrigger = "Hide_Toast_Complete";
    private const float RunSeconds = 0.8f;
    private const float HoldSeconds = 1.2f;

    [Bind] private Image questBg = null!;
    [Bind] private Image questIcon = null!;
    [Bind] private Image questBaseIcon = null!;
    [Bind] private Label questTitle = null!;
    [Bind] private Label questProgressText = null!;
    [Bind] private Image questProgress = null!;
    [Bind] private Label claimText = null!;
    [Bind] private Button BaseBtn = null!;
    [Bind] private Animator QuestAnimator = null!;
    [Bind] private Image RewardIcon = null!;
    [Bind] private Image RewardIcon2 = null!;
    [Bind] private Label RewardCount = null!;
    [Bind] private Label RewardCount2 = null!;

    private readonly CompositeDisposable disposables = [];
    /// <summary>
    /// Null while no quest is shown. It has to be set before UpdateSlider runs, which reads it
    /// unchecked.
    /// </summary>
    private StageQuestData? row;
    private QuestState state;
    /// <summary>
    /// True for a toast, which keeps to its own animations and never enters Complete or Hide by its
    /// value.
    /// </summary>
    private bool BaseNoti;

    /// <summary>Raised when the row of a claimed quest has played its hide.</summary>
    public event Action? Hidden;

    /// <summary>Raised when the toast has left.</summary>
    public event Action? EndNoti;

    private enum QuestState
    {
        Idle,
        Complete,
        Hide,
    }

    public int questOrder { get; private set; } = QuestSystem.EmptySlot;

    /// <summary>The value last drawn, or the one that a toast's bar is running to.</summary>
    public BigInteger prevQuestValue { get; private set; }

    /// <summary>Forgets the quest.</summary>
    public void Init()
    {
        // The subscription goes before the row is forgotten, or a late value would reach
        // UpdateSlider with no row to read.
        disposables.Clear();
        Tween.Kill(this);
        (questOrder, row, state) = (QuestSystem.EmptySlot, null, QuestState.Idle);
    }

    /// <summary>Shows a quest as a row or, with <paramref name="noti"/>, as a toast that starts at the given value.</summary>
    public void Set(int _questOrder, bool noti, BigInteger _prveQuestValue)
    {
        Init();
        (questOrder, BaseNoti) = (_questOrder, noti);
        questBg.Sprite = Config.Instance.GetDynamicIcon(
            GameRoot.isEventMode ? $"Dynamic_Frame_QuestItem_Event{StageTheme.Number:D2}" : "Dynamic_Frame_QuestItem_Normal");
        PlayState();
        if (QuestSystem.Find(questOrder) is not { } quest || (row = QuestSystem.RowOf(questOrder)) is null)
            return;

        RefreshText();
        row.ShowIcons(questIcon, questBaseIcon);
        RewardIcon.Sprite = RewardIcon2.Sprite = row.RewardIcon;
        RewardCount.Text = RewardCount2.Text = row.RewardCount;
        if (noti)
            UpdateSlider(_prveQuestValue);
        else
            quest.QvProperty.Subscribe(UpdateSlider).AddTo(disposables);
    }

    public void RefreshText() => (questTitle.Text, claimText.Text) = (row?.Title ?? "", Loc.Text("str_quest_claim"));

    /// <summary>Sees a claimed quest off.</summary>
    public void Hide() => Enter(QuestState.Hide);

    internal void HideAniEnd() => Hidden?.Invoke();

    internal void NotificationAniBegin()
    {
        // No booking is on show if the queue was cleared while the toast was coming in. The toast
        // then leaves without running its bar.
        if (row is not { } shown || UI.GetUI<HUDQuestNotification>()?.Showing is not { curQuestValue: var target })
        {
            QuestAnimator.Play(HideToastState);
            return;
        }

        float share = QuestLook.Share(target, shown.quest_value);
        // The bar and the number run together for 0.8 seconds and hold for 1.2, so the toast
        // starts to leave after 2 seconds. The id lets Init and OnDisable kill the run, and with
        // it the callback.
        new Sequence(Node)
            .Append(questProgress.FillTo(share, RunSeconds))
            .Join(Tweens.Count(Node, prevQuestValue, target, RunSeconds, ShowCount))
            .AppendInterval(HoldSeconds)
            .AppendCallback(() => LeaveAsToast(isComplete: share >= 1))
            .WithId(this);
        // Set only after the count has taken the old value as its start. The queue compares
        // against it when the toast ends: if the bar ran from 3 to 5 and the booking has grown to
        // 7 meanwhile, a further toast from 5 to 7 is booked.
        prevQuestValue = target;

        void ShowCount(BigInteger value) => questProgressText.Text = shown.ProgressText(value);
    }

    internal void NotificationAniEnd() => EndNoti?.Invoke();

    protected override void OnCreate() => BaseBtn.Clicked += OnClickComp;

    /// <summary>
    /// Replays the current state, so a row that was switched off comes back as Complete if it was
    /// complete.
    /// </summary>
    protected override void OnEnable() => PlayState();

    protected override void OnDisable() => Tween.Kill(this);

    protected override void OnDestroy() => disposables.Clear();

    private void UpdateSlider(BigInteger value)
    {
        questProgress.FillAmount = QuestLook.Share(value, row!.quest_value);
        questProgressText.Text = row.ProgressText(value);
        prevQuestValue = value;

        // A count can fall again, as when a manager is taken out of a room.
        if (!BaseNoti && state != QuestState.Hide)
            Enter(value >= row.quest_value ? QuestState.Complete : QuestState.Idle);
    }

    private void Enter(QuestState next)
    {
        // Values may arrive often, and without this check each one would restart the animation.
        if (state == next)
            return;

        state = next;
        PlayState();
    }

    private void PlayState()
    {
        // A trigger left over from an earlier toast would otherwise send the next one off too
        // soon.
        QuestAnimator.ResetTriggers();
        QuestAnimator.Play(state switch
        {
            QuestState.Complete => "Complete",
            QuestState.Hide => HideState,
            _ => BaseNoti ? ShowToastState : "Show",
        });
    }

    private void LeaveAsToast(bool isComplete)
    {
        // An unfinished quest just leaves. A finished one plays Complete first, and the trigger
        // then lets it go on to its exit.
        QuestAnimator.Play(isComplete ? "Complete" : HideToastState);
        if (isComplete)
            QuestAnimator.SetTrigger(HideCompleteToastTrigger);
    }

    private void OnClickComp()
    {
        // Copied now, so that the popup gets the quest that was clicked even if the row is
        // refilled before the callback runs.
        int order = questOrder;
        if (state != QuestState.Hide)
            UI.OpenUI<PopupQuest>(popup => popup.Set(order));
    }
}
