namespace Korvine.Game;

/// <summary>A piece of work that walks down through the rooms, grows in value in each, and ends as stored money.</summary>
public sealed partial class PrisonerObj : Component
{
    private const int InPool = -1;
    private const float cur_speed = 100;
    private const float ArrivalDistance = 10;

    [Bind] private Node body = null!;
    [Bind] private Image furnitureImg = null!;
    [Bind] private Node compParticle = null!;
    [Bind] private Image floor = null!;
    [Bind] private Animator motion = null!;
    private IReadOnlyList<StageInfoData> stageRooms = [];
    private Action<Node>? completeCallback;
    private Vector2 targetPos;
    private bool isInMove;
    private bool isPaused;

    /// <summary>How many rooms have worked on the item.</summary>
    public int cur_level { get; private set; } = InPool;

    public BigInteger ObjectValue { get; private set; }

    // Every room but the door's and the truck's.
    private int maxLevel => stageRooms.Count - 2;

    private Group Fade => field ??= Node.Get<Group>()!;

    /// <summary>Starts a new item at the door. <paramref name="cb"/> takes it back when it has reached the warehouse.</summary>
    public void Init(Action<Node> cb)
    {
        (cur_level, completeCallback) = (0, cb);
        Resume();
        stageRooms = Tables.Get<StageInfo>().RowsOf(Root.CurStageIdx);
        PrisonRoom door = InGame.GetPrisonRoomByOrder(0)!;
        ObjectValue = door.CurUpgradeInfo.ObjectValue;
        Node.WorldPosition = door.getStartTrans();
        body.Position = Vector2.Zero;
        compParticle.Active = floor.Active = false;
        floor.Sprite = Scene.Shared<ItemPictures>().Platform(GameRoot.isEventMode, StageTheme.Number);
        UpdateSkin(nextLevel: false);
        Enter(door);
    }

    public void Pause() => SetPaused(true);

    public void Resume() => SetPaused(false);

    protected override void Update()
    {
        Fade.Alpha = InsideLockedRoom ? 0 : 1;
        if (isPaused)
            return;

        float step = Time.Delta * cur_speed;

        // A leg ends a little short of its point; the picture alone covers the rest, so that it lies square on a machine.
        body.Position = Approach(body.Position, isInMove ? Vector2.Zero : targetPos - Node.LocalPosition, step);
        if (!isInMove)
            return;

        KeepUpWithEndRoom();
        Node.LocalPosition = Approach(Node.LocalPosition, targetPos, step);
        if (Vector2.Distance(Node.LocalPosition, targetPos) < ArrivalDistance)
        {
            isInMove = false;
            MoveComplete();
        }
    }

    protected override void OnDisable()
    {
        (cur_level, ObjectValue, isInMove) = (InPool, 0, false);
        (completeCallback, curRoom) = (null, null!);
    }

    private static Vector2 Approach(Vector2 from, Vector2 to, float step)
    {
        float distance = Vector2.Distance(from, to);
        return distance <= step ? to : Vector2.Lerp(from, to, step / distance);
    }

    private void SetPaused(bool paused)
    {
        isPaused = paused;
        motion.Speed = paused ? 0 : 1;
    }

    private void StartMove(Leg next, Vector2 worldPoint)
    {
        (leg, isInMove) = (next, true);
        targetPos = Utility.worldToLocalUISpace(Node.Parent!, worldPoint);
        floor.Active = next == Leg.DownTheLift;
        Move(floor.Active ? "Rest" : "Walk");
    }

    private void Move(string state)
    {
        if (motion.State != state)
            motion.Play(state);
    }

    private void UpdateSkin(bool nextLevel)
    {
        furnitureImg.Sprite = Scene.Shared<ItemPictures>().Furniture(stageRooms[cur_level + (nextLevel ? 1 : 0)].furiture_idx);
        furnitureImg.SetNativeSize();
    }
}
