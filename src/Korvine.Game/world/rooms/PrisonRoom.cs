using R3;
using static Korvine.Game.Config.E_ROOMTYPE;

namespace Korvine.Game;

/// <summary>One row of the stage map: the door, a work room or the end room, with its slots, managers and panels.</summary>
public sealed partial class PrisonRoom : Component
{
    private const int FirstWorkLayer = 1;

    [Setting] private Template SlotPref = null!;
    [Setting] private Template JailerPref = null!;
    [Bind] private Image roomTypeIcon = null!;
    [Bind] private Node gameNotiParents = null!;

    private readonly PrisonSlot?[] slots = new PrisonSlot?[Config.MAX_SLOT_COUNT];
    private readonly Jailer?[] jailers = new Jailer?[Config.MAX_JAILER_COUNT];
    private readonly CompositeDisposable disposables = [];
    private RoomUI[] roomUI = [];
    private RoomInfoData m_roomInfo = null!;
    private RoomData record = null!;
    private RoomObject? m_roomObject;
    private bool isFurnished;

    /// <summary>The side of a room's panel. The number is also the horizontal scale of its picture.</summary>
    public enum E_DIR
    {
        E_LEFT = 1,
        E_RIGHT = -1,
    }

    /// <summary>The <c>idx</c> of the room's <see cref="RoomInfo"/> row.</summary>
    public int RoomIndex { get; private set; }

    public int StageIndex { get; private set; }

    /// <summary>The room's position among the rooms on the map, from the top.</summary>
    public int m_drawOrder { get; private set; }

    /// <summary>The room's layer in its stage. Closed rooms that are not on the map yet count too.</summary>
    public int m_realOrder { get; private set; }

    public ReactiveProperty<E_DIR> RoomDir { get; } = new(E_DIR.E_LEFT);

    public E_DIR cur_Dir => RoomDir.Value;

    public bool isOpend => record.IsOpend;

    public bool isAuto { get; private set; }

    private bool IsEndRoom => GetRoomType() == E_END_ROOM;

    private RoomUI Panel => roomUI[cur_Dir == E_DIR.E_LEFT ? 0 : 1];

    public Config.E_ROOMTYPE GetRoomType() => m_roomInfo.RoomType;

    public int GetOrder() => m_drawOrder;

    public int GetRealOrder() => m_realOrder;

    /// <summary>Null for a slot that the room lacks, and until its building has loaded.</summary>
    public PrisonSlot? getSlot(int idx) => (uint)idx < slots.Length ? slots[idx] : null;

    /// <inheritdoc cref="getSlot"/>
    public Jailer? getJailer(int idx) => (uint)idx < jailers.Length ? jailers[idx] : null;

    public Button GetUpgradeBtn() => Panel.UgradeBtn;

    public void Init(int index, int order, int realOrder)
    {
        (RoomIndex, StageIndex, m_realOrder) = (index, Root.CurStageIdx, realOrder);
        m_roomInfo = Tables.Get<RoomInfo>().GetData(index);
        record = Root.RoomData(index) ?? throw new InvalidOperationException($"Stage {StageIndex} has no room {index}.");
        roomUI = [InGame.GetRoomUI(realOrder, (int)E_DIR.E_LEFT), InGame.GetRoomUI(realOrder, (int)E_DIR.E_RIGHT)];
        foreach (RoomUI panel in roomUI)
        {
            panel.SetUpgradeCb(ShowRoomStepUpgrade);
            if (GameRoot.isEventMode)
                panel.SetBeforeUpgradeCb(CheckLevelUp);
        }

        gameNotiParents.Name = $"{index} noti";
        roomTypeIcon.Sprite = Config.Instance.GetDynamicIcon(m_roomInfo.icon);
        stakeOutJailerContainerTrans.Active = IsEndRoom;
        levelAtLastAttempt = record.Level;
        InitPurchases();
        ReOrder(order);

        record.LevelProperty.Subscribe(ChangeRoomLevel).AddTo(disposables);
        record.LevelProperty.Subscribe(_ => ShowRoomEffect()).AddTo(disposables);
        User.Money.Subscribe(_ => ChangeMoney()).AddTo(disposables);
        User.isMaxUpgrade.Subscribe(_ => RefreshRoomLevel()).AddTo(disposables);
        Root.BuffManager.BoostChanged.Subscribe(_ => RefreshRoomLevel()).AddTo(disposables);
        SetRoomInfo();
    }

    /// <summary>Shows the room's managers, and works out whether they make it run by itself.</summary>
    public void equipManager()
    {
        for (int i = 0; i < jailers.Length; i++)
            jailers[i]?.EquipJailer(record.ManagerSlot(i + 1).Value);

        RefreshRoomLevel();
        isAuto = User.isRoomAuto(RoomIndex, -1);
        foreach (PrisonSlot? slot in slots)
            slot?.setAuto(isAuto);
        foreach (RoomUI panel in roomUI)
            panel.SetUnAuto(isOpend && !isAuto);
    }

    public void JailerEnabled(bool value)
    {
        foreach (Jailer? jailer in jailers)
            jailer?.setEnabled(value);
    }

    public void PlayEquipJailer(int slotIdx, int order) => getJailer(slotIdx)?.StartAni(order);

    // A teardown hides the room at once, and may swap the player's records before the frame's end destroys it.
    protected override void OnDisable() => disposables.Clear();

    // These live in the map's layers.
    protected override void OnDestroy()
    {
        AddSlotUI.Destroy();
        StoreMoneyUI.Destroy();
        gameNotiParents.Destroy();
    }

    private void SetRoomInfo() =>
        Scene.Loader.Load($"BG/Room/Room_{m_roomInfo.room_name}", Node, Furnish, failed: () => Furnish(null));

    // A room whose building is missing must still work.
    private void Furnish(Template? building)
    {
        if (!Active)
            return;

        m_roomObject = building?.Instantiate<RoomObject>(roomTrans);
        m_roomObject?.SetActiveWall(m_realOrder != FirstWorkLayer);
        for (int level = 2; m_roomObject?.GetLevelObj(level) is { } decoration; level++)
            decoration.Active = false;

        isFurnished = true;
        InitSlot();
        if (IsEndRoom)
            BindTruck();
        InitJailer();
        setRoomData();
        if (IsEndRoom)
        {
            InitWarehouse();
            CreateExtras();
        }

        ReOrder(m_drawOrder);
    }

    private void InitSlot()
    {
        Node[] places = GetRoomType() switch
        {
            E_CREATE_ROOM => [createSlotTrans],
            E_END_ROOM => [exitTrans[TruckExit]],
            _ => slotsTrans,
        };
        for (int i = 0; i < places.Length; i++)
        {
            PrisonSlot slot = slots[i] = SlotPref.Instantiate<PrisonSlot>(places[i]);
            slot.Init(RoomIndex, i);
            slot.click_closedSlot = ToggleAddSlot;
            slot.Active = false;
        }
    }

    private void InitJailer()
    {
        for (int i = 0; i < jailers.Length; i++)
        {
            Jailer jailer = jailers[i] = JailerPref.Instantiate<Jailer>(jailerTran[i]);
            jailer.roomIdx = RoomIndex;

            // A place that opens on a later stage is hidden, and its badge must not show without it.
            if (!jailerTran[i].Active)
                continue;

            jailer.notiContainer.SetParent(gameNotiParents);
            var badge = jailer.notiContainer.GetInChildren<GameNotificationComponent>()!;
            badge.SetRefIndex(GameNotificationSystem.NotificationCategory.CardDeployPossible, RoomIndex, i + 1);
            badge.SetRefIndex(GameNotificationSystem.NotificationCategory.EquipCardLevelupPossible, RoomIndex, i + 1);
        }

        gameNotiParents.SetParent(InGame.MapScroll.gameNotiContainer);
    }
}
