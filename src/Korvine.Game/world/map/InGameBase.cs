namespace Korvine.Game;

/// <summary>The stage: it builds the map of rooms, lends out the walking items, and changes stage and mode.</summary>
public sealed partial class InGameBase : Component
{
    private const int PremadeItems = 15;

    [Setting] private Template pfPrisoner = null!;
    [Bind] private Node poolContainer = null!;

    private readonly ObjectPool prisonerPool = new();
    private readonly List<Node> prisonerList = [];
    private Action<Node>? returnToPool;

    public static InGameBase instance => Root.InGameBase;

    /// <summary>Made by the first build, and kept from then on.</summary>
    public MapScroll MapScroll { get; private set; } = null!;

    /// <summary>Whether every room of the map has been made. Their pictures and slots may follow a frame later.</summary>
    public bool loadResourceComplete { get; private set; }

    /// <summary>The item that has been on its way the longest, which the tutorial follows.</summary>
    public PrisonerObj? FirstItem => prisonerList.FirstOrDefault()?.Require<PrisonerObj>();

    public Node SlotBackTF => MapScroll.slotBackContainer;

    public Node SlotFrontTF => MapScroll.slotFrontContainer;

    /// <summary>Starts building the map of the current stage. A new player is given the first.</summary>
    public void LoadGame()
    {
        if (User.StageData is null)
        {
            User.DeleteOfflineData();
            User.StageIdx.Value = Tables.Get<StageInfo>().DataList[0].idx;
            User.StageData = InitData(User.StageIdx.Value);
            Root.BuffManager.Init();
        }

        Tables.Get<StageUpgrade>().CalculateUpgradeTable(Root.CurStageIdx, GameRoot.isEventMode);
        if (prisonerPool.originParent is null)
        {
            prisonerPool.Init(pfPrisoner, poolContainer, PremadeItems);
            LoadOverlays();
        }

        CreateMap();
    }

    /// <summary>Fresh records for the rooms of a stage. The caller saves them.</summary>
    public StageData InitData(int stageIdx)
    {
        var stage = new StageData();
        foreach (StageInfoData row in Tables.Get<StageInfo>().RowsOf(stageIdx))
            stage.RoomState[row.object_idx] = new RoomData { RoomIndex = row.object_idx, IsOpend = row.layer_cost < 0 };

        return stage;
    }

    /// <summary>Drops everything that belongs to a save which is about to be replaced.</summary>
    public void ClearAll()
    {
        modeSwitch?.Stop();
        IsSwitching = false;
        ClearStage();
    }

    /// <summary>Sets a new item on its way from the door.</summary>
    public void CreatePrisoner()
    {
        Node item = prisonerPool.getPooledObject();
        Place(item, MapScroll.objContainer);
        item.Require<PrisonerObj>().Init(returnToPool ??= ReturnToPool);
        prisonerList.Add(item);
        item.Active = true;
    }

    protected override void Update()
    {
        if (Scene.Input.WasPressed && !Scene.Input.PressHitControl)
            CloseSlotUI();
    }

    private static void Place(Node node, Node? parent)
    {
        node.SetParent(parent);
        node.Scale = Vector2.One;
        node.LocalPosition = Vector2.Zero;
    }

    private void ReturnToPool(Node item)
    {
        prisonerList.Remove(item);
        item.Active = false;
        Place(item, poolContainer);
    }

    private void ClearStage()
    {
        Popups.Clear();
        Root.QuestSystem.ClearQuest();
        TearDownMap();
    }
}
