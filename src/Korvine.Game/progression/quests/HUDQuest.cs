/*
 * Runs the quest panel: Init fills it for the current mode and stage, and the rows then follow
 * their quests by themselves. A claimed row is hidden by HideClaimed, raises Hidden when its
 * animation is done, and is given the next quest by Refill. SetProgress weighs claimed quests
 * against the stage's need and swaps the progress bar for the clear button, whose click
 * OpenClearPopup answers. In an event that part belongs to FollowEvent, which shares clearObj,
 * clearText and clearEffect with it.
 */
namespace Korvine.Game;

/// <summary>The quest panel: the stage, its active quests, and how far it is from being cleared.</summary>
[UIPath("UI/Page/HUDQuest", hud: true)]
public sealed partial class HUDQuest : UIBase
{
    private const float ShowDelay = 1.8f;
    /// <summary>
    /// Tells a stage that is still to come from the end of the campaign, when the next one is not
    /// playable. From stage 30, next is 31 and the player is told to wait; from stage 49, next is
    /// 50 and the ending is offered.
    /// </summary>
    private const int EndingStage = 50;

    [Bind] private Image HUDFrame = null!;
    [Bind] private Image Veil = null!;
    [Bind] private Label StageText = null!;
    [Bind] private Node clearObj = null!;
    [Bind] private Button nextStageBtn = null!;
    [Bind] private Label clearText = null!;
    [Bind] private ColorEffect clearEffect = null!;
    [Bind] private Node QuestAllClearObj = null!;
    [Bind] private Node StageProgress = null!;
    [Bind] private Label questProgressText = null!;
    [Bind] private Image questProgress = null!;
    [Bind] private Node questProgressBarPrefab = null!;
    [Bind] private List<HUDQuestComponent> questComponents = null!;

    private readonly List<Node> questProgressBars = [];

    /// <summary>The panel's lower edge, from which the side pages hang.</summary>
    [Bind]
    public Node EndTrans { get; private set; } = null!;

    private static int NextStage => User.StageIdx.Value + 1;

    private static bool IsNextStageAvailable => StageExit.IsPlayable(NextStage);

    /// <summary>The last stage is cleared: what lies ahead is the ending and the rebirth, not another stage.</summary>
    private static bool IsCampaignOver => !IsNextStageAvailable && NextStage >= EndingStage;

    private static bool IsEndingSeen => Preferences.Current.GetInt(Config.RebirthShowKey) != 0;

    private static int QuestsToClear => Tables.Get<StageClear>().GetData(User.StageIdx.Value).quest_clear;

    /// <summary>The panel's frame in the colours of the mode being played, which the trays of the icons below it share.</summary>
    internal static Sprite? Frame => Config.Instance.GetDynamicIcon(
        "Dynamic_Frame_PopupInnerSub" + (GameRoot.isEventMode ? $"_Event{StageTheme.Number:D2}" : ""));

    /// <summary>Fills the whole panel anew for the current mode and stage.</summary>
    public void Init()
    {
        bool inEvent = GameRoot.isEventMode;
        if (!inEvent && Root.QuestSystem.isEmptyQuest())
            Root.QuestSystem.ClearStage(Root.CurStageIdx);

        HUDFrame.Sprite = Frame;
        Veil.Color = HUD.VeilColor;
        (StageProgress.Active, EventQuestRoot.Active) = (!inEvent, inEvent);
        // Hidden until SetProgress or DrawEventQuestValue decides, so that the other mode's button
        // does not linger.
        clearObj.Active = false;
        // Marks stand only between quests, hence one fewer than the quests needed: 5 quests get 4
        // marks, and 1 quest gets none.
        SpreadMarks(questProgressBars, questProgressBarPrefab, QuestsToClear - 1, inset: 1);

        // Empty slots are dropped first, so the quests fill the rows from the front without gaps
        // and the leftover rows are emptied.
        int[] orders = Array.FindAll(User.Mode.QuestActiveOrders, order => order != QuestSystem.EmptySlot);
        foreach ((int index, HUDQuestComponent row) in questComponents.Index())
            QuestReset(row, index < orders.Length ? orders[index] : QuestSystem.EmptySlot);

        DrawStage();
        FollowEvent();
    }

    /// <summary>Lets the rows of all claimed quests leave. The next quest moves in when a row has gone.</summary>
    public void HideClaimed()
    {
        foreach (HUDQuestComponent row in questComponents)
        {
            if (QuestSystem.Find(row.questOrder) is { ReceviedReward: true })
                row.Hide();
        }
    }

    public void ChangeQuestLang()
    {
        DrawStage();
        if (eventDisposables.Count > 0)
            DrawEventQuestValue();
        foreach (HUDQuestComponent row in questComponents)
            row.RefreshText();
    }

    protected override void OnCreate()
    {
        nextStageBtn.Clicked += OpenClearPopup;
        eventProgressBtn.Clicked += () => UI.OpenUI<PopupEventProgress>();
        // Each row is refilled only after its hide has played, so the old quest stays visible
        // until it has left.
        foreach (HUDQuestComponent row in questComponents)
            row.Hidden += () => Refill(row);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        After(Wait.Seconds(ShowDelay), () => activeAnimator?.Play("Ingame_TopHUD_Show"));
    }

    protected override void OnDestroy() => eventDisposables.Clear();

    private static string Highlighted(string reached, string needed) => $"<#FFF164>{reached}</color>/{needed}";

    /// <summary>Spreads copies of a mark along its parent, the outer ones <paramref name="inset"/> gaps from its ends.</summary>
    private static void SpreadMarks(List<Node> marks, Node original, int count, float inset)
    {
        Node track = original.Parent!;
        // Copies are only ever added. A later stage with fewer marks hides the surplus and keeps
        // it for reuse.
        while (marks.Count < count)
            marks.Add(original.Clone(track));
        foreach ((int index, Node mark) in marks.Index())
        {
            mark.Active = index < count;
            // On a track 500 wide, 4 marks with inset 1 stand at 100, 200, 300 and 400, leaving a
            // full gap at both ends. With inset 0.5 they stand at 62.5, 187.5, 312.5 and 437.5,
            // each in the middle of its quarter.
            if (mark.Active)
                mark.X = track.Size.X * (index + inset) / (count - 1 + 2 * inset);
        }
    }

    /// <summary>
    /// An order without a quest record, EmptySlot included, hides the row and makes it drop its
    /// subscription. The 0 has no effect here, because only a toast uses the starting value.
    /// </summary>
    private static void QuestReset(HUDQuestComponent row, int questOrder)
    {
        row.Active = QuestSystem.Find(questOrder) is not null;
        if (row.Active)
            row.Set(questOrder, noti: false, 0);
        else
            row.Init();
    }

    /// <summary>
    /// The cases after the event follow the same order as ClearCaption, so caption and popup agree.
    /// Change them together.
    /// </summary>
    private void OpenClearPopup()
    {
        if (GameRoot.isEventMode)
        {
            if (NextEventStep is not null)
                UI.OpenUI<PopupEventQuest>();
        }
        else if (IsNextStageAvailable)
        {
            UI.OpenUI<PopupStageClear>(popup => popup.Init());
        }
        else if (NextStage < EndingStage)
        {
            UI.OpenUI<PopupComingSoon>();
        }
        else if (IsEndingSeen)
        {
            UI.OpenUI<PopupRebirth>();
        }
        else
        {
            // Stored before the ending opens, so the next click leads straight to the rebirth.
            // SetProgress then redraws the caption, which depends on this flag.
            Preferences.Current.SetInt(Config.RebirthShowKey, 1);
            UI.OpenUI<PopupGameEnd>(OnClose: () => UI.OpenUI<PopupRebirth>());
            SetProgress();
        }
    }

    private void Refill(HUDQuestComponent row)
    {
        int slot = Root.QuestSystem.NextQuest(row.questOrder);
        // NextQuest gives a position in QuestActiveOrders, not an order, and a negative one when
        // nothing follows.
        QuestReset(row, slot < 0 ? QuestSystem.EmptySlot : User.Mode.QuestActiveOrders[slot]);
        DrawStage();
    }

    private void DrawStage()
    {
        // An event's stage number is only a key of the tables.
        StageText.Text = GameRoot.isEventMode ? Loc.Text("str_hud_event") : Loc.Text("str_stage_no", Root.CurStageIdx);
        if (!GameRoot.isEventMode)
            SetProgress();
    }

    private void SetProgress()
    {
        (int received, int needed) = (User.NormalMode.ReceivedQuestCount, QuestsToClear);
        // The lower bound of 1 keeps a stage that needs no quests from dividing by zero.
        questProgress.FillAmount = (float)received / Math.Max(needed, 1);
        questProgressText.Text = Highlighted($"{received}", $"{needed}");
        StageProgress.Active = received < needed;
        clearObj.Active = !StageProgress.Active;

        // The button turns grey when there is neither a next stage nor an ending to go to. It
        // still takes clicks, which then open the coming soon popup.
        bool leadsOn = IsNextStageAvailable || IsCampaignOver;
        clearEffect.Saturation = leadsOn ? 1 : 0;
        clearText.Text = Loc.Text(ClearCaption());
        QuestAllClearObj.Active = leadsOn && received == User.QuestData.Count;
    }

    private static string ClearCaption() => IsNextStageAvailable ? "str_move_to_next"
        : !IsCampaignOver ? "str_comingsoon"
        : IsEndingSeen ? "str_rebirth_popup_title"
        : "str_btn_see_ending";
}
