/*
 * Draws the world in selectWorld, which OnShowBefore takes from the player's stage, so Show relies
 * on that having run. While browsing, the arrows go through TurnTo, which changes selectWorld and
 * calls Show again. After a clear, Show starts GoToNextStage instead, whose animation ends in
 * CheckReward and so in Hide. The cells in objList are made once and refilled for each world.
 */
namespace Korvine.Game;

/// <summary>
/// The map of one world at a time. The player browses it, or after a stage clear watches the marker move on, after which it
/// hands out the reward of a completed world and closes by itself.
/// </summary>
[UIPath("UI/Popup/PopupWorldmap")]
public sealed class PopupWorldmap : UIBase
{
    private const string TooltipTween = "WorldmapTooltip";
    private const float TooltipSeconds = 3;

    [Setting] private Template worldObj = null!;
    [Setting] private Sprite[] maps = [];

    // Locked, current, cleared.
    [Setting] private Color[] mapColors = [];

    [Bind] private Node userObj = null!;
    [Bind] private Node posTrans = null!;
    [Bind] private Label WorldTitle = null!;
    [Bind] private Button LeftBtn = null!;
    [Bind] private Button RightBtn = null!;
    [Bind] private Node ToolTip = null!;
    [Bind] private Image rewardIcon = null!;
    [Bind] private Label rewardCnt = null!;
    [Bind] private Image MapObj = null!;

    private readonly List<ItemWorldmap> objList = [];
    private int selectWorld;
    private bool _bClear;
    private OwedTicket? owedReward;

    private static int Stage => User.StageIdx.Value;

    /// <param name="isClear">Whether a stage has just been cleared, and the stage number raised.</param>
    /// <param name="worldReward">The reward of <see cref="Worlds.CompletedByReaching"/>, owed since the stage changed.</param>
    public void Show(bool isClear, OwedTicket? worldReward = null)
    {
        (_bClear, owedReward) = (isClear, worldReward);
        // Worlds count from 1 to Worlds.Count. Switching the arrows off at both ends is what keeps
        // PrevWorld and NextWorld in range, as they check nothing themselves.
        SetArrow(LeftBtn, !isClear && selectWorld > 1);
        SetArrow(RightBtn, !isClear && selectWorld < Worlds.Count);
        closeBtn?.Active = !isClear;
        // Has to precede ColorTerritories, which compares against the StageNum that this gives
        // each cell.
        SetWorldmap();

        // The marker sets out from the stage just cleared, unless that lies in another world.
        bool walks = isClear && Worlds.PlaceOf(Stage) > 1;
        // With the new stage at place 4, the marker starts at place 3 and walks; at place 1 it
        // starts on the new stage itself and cheers there.
        int marked = walks ? Stage - 1 : Stage;
        ColorTerritories(marked);
        userObj.LocalPosition = AnchorOf(marked).LocalPosition;
        if (isClear)
            GoToNextStage(walks);
    }

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        // The marker stays hidden until OnShowAfter when browsing, or until GoToNextStage shows it
        // after a clear.
        userObj.Active = ToolTip.Active = false;
        selectWorld = Worlds.Of(Stage);
    }

    public override void OnShowAfter()
    {
        base.OnShowAfter();
        if (!_bClear)
            ShowMarkerInOwnWorld();
    }

    /// <summary>
    /// StageGreeting sets DontCloseInteraction before a clear is shown; resetting it here keeps it
    /// from outlasting that showing.
    /// </summary>
    public override void Hide()
    {
        base.Hide();
        DontCloseInteraction = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LeftBtn.Clicked += PrevWorld;
        RightBtn.Clicked += NextWorld;
        // Cells are added in order of place, so the cell for a place is at objList[place - 1].
        for (int place = 1; place <= Worlds.StagesEach; place++)
            objList.Add(worldObj.Instantiate<ItemWorldmap>(AnchorOf(place)));
    }

    /// <summary>
    /// The button's first child is switched along with it, so the node must have one.
    /// </summary>
    private static void SetArrow(Button button, bool usable) => button.Interactable = button.Node.Children[0].Active = usable;

    private Node AnchorOf(int stage) => posTrans.Find($"Item_Stage{Worlds.PlaceOf(stage)}")!;

    private void PrevWorld() => TurnTo(selectWorld - 1);

    private void NextWorld() => TurnTo(selectWorld + 1);

    /// <summary>
    /// Show is called without a reward, which also empties owedReward. The marker is then shown or
    /// hidden to suit the new world.
    /// </summary>
    private void TurnTo(int world)
    {
        selectWorld = world;
        Show(isClear: false);
        ShowMarkerInOwnWorld();
    }

    private void ShowMarkerInOwnWorld() => userObj.Active = selectWorld == Worlds.Of(Stage);

    private void SetWorldmap()
    {
        WorldInfoData world = Tables.Get<WorldInfo>().GetData(selectWorld);
        WorldTitle.Text = Loc.Text(world.name);
        // Pictures repeat when there are more worlds than maps: with 3 maps, world 4 gives (4 - 1)
        // % 3 = 0, the first again. The array must not be empty.
        MapObj.Sprite = maps[(selectWorld - 1) % maps.Length];
        rewardCnt.Text = $"{world.reward_value}";
        rewardIcon.Sprite = Config.Instance.GetRewardIcon(world.reward_type, world.reward_idx);
        for (int place = 1; place <= Worlds.StagesEach; place++)
        {
            int stage = Worlds.StageAt(selectWorld, place);
            // The last place explains its reward even while locked. Other stages beyond the
            // player's say why they are locked, and those already reached get null, which hides
            // their button.
            Action? onTap = place == Worlds.StagesEach ? ShowToolTip : stage > Stage ? () => ExplainLocked(stage) : null;
            objList[place - 1].SetStage(stage, onTap, _bClear);
        }
    }

    /// <summary>
    /// Sign turns the comparison into a colour index: with current at 5, stage 6 gives 0, stage 5
    /// gives 1 and stage 4 gives 2. So mapColors needs three entries.
    /// </summary>
    private void ColorTerritories(int current)
    {
        foreach (ItemWorldmap cell in objList)
        {
            Node territory = MapObj.Node.Find($"Stage/WorldMap_Territory{Worlds.PlaceOf(cell.StageNum)}")!;
            territory.Require<Image>().Color = mapColors[1 + Math.Sign(current - cell.StageNum)];
        }
    }

    private static void ExplainLocked(int stage) =>
        ToastMessagePopup.OpenText("", Loc.Text("str_toast_stage_locked", stage, stage - 1));

    private void ShowToolTip()
    {
        ToolTip.Active = true;
        // Ends the delay of an earlier tap, which would otherwise hide the tooltip before its new
        // 3 seconds are over.
        Tween.Kill(TooltipTween);
        Tweens.Delay(Node, TooltipSeconds, () => ToolTip.Active = false).WithId(TooltipTween);
    }

    /// <summary>
    /// The walk takes 2 + 3 + 1 = 6 seconds, the cheer on the spot 0.5 + 0.3 + 1 + 0.1 = 1.9.
    /// CheckReward follows either one.
    /// </summary>
    private void GoToNextStage(bool isAni)
    {
        var steps = new Sequence(Node);
        if (isAni)
        {
            steps.AppendInterval(2)
                .AppendCallback(() =>
                {
                    userObj.Active = true;
                    PoseMarker("Walk");
                })
                .Append(userObj.MoveTo(AnchorOf(Stage).Position, 3))
                .AppendCallback(Arrive)
                .AppendInterval(1);
        }
        else
        {
            userObj.Active = true;
            PoseMarker("Cheer");
            steps.Append(userObj.ScaleTo(1.2f, 0.5f))
                .Append(userObj.ScaleTo(0.9f, 0.3f))
                .AppendInterval(1)
                .Append(userObj.ScaleTo(1, 0.1f));
        }

        steps.OnComplete(CheckReward);
    }

    private void PoseMarker(string state) => userObj.GetInChildren<Animator>()?.Play(state);

    /// <summary>
    /// Until the marker arrives, the stage just cleared is still coloured as the current one; this
    /// recolours the map for the new stage.
    /// </summary>
    private void Arrive()
    {
        ColorTerritories(Stage);
        objList[Worlds.PlaceOf(Stage) - 1].MarkArrival();
        PoseMarker("Cheer");
    }

    /// <summary>
    /// With a reward owed, Hide is handed to the reward popup as its callback; otherwise the map
    /// closes at once.
    /// </summary>
    private void CheckReward()
    {
        if (owedReward is { } ticket)
            PopupReward.Open(ticket, PopupReward.REWARD_TYPE.WORLDCLEAR, Hide);
        else
            Hide();
    }
}
