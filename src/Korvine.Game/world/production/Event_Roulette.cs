using R3;
using static Korvine.Game.GameNotificationSystem;

namespace Korvine.Game;

/// <summary>The event stage's roulette room: one slot that earns the coins with which the event's wheel is spun.</summary>
public sealed partial class Event_Roulette : Component
{
    private const float PanelDelay = 2.5f;

    [Bind] private Node booth = null!;
    [Bind] private Jailer[] jailers = null!;
    [Bind] private Node uiTrans = null!;
    [Bind] private Node rouletteCoinObj = null!;
    [Bind] private Label rouletteCoinTxt = null!;
    [Bind] private Label haveRouletteCoinTxt = null!;
    [Bind] private Button RouletteBtn = null!;
    [Bind] private Button EmptyRouletteBtn = null!;

    /// <summary>The left panel and the right one.</summary>
    private RoomUI[] roomUI = [];

    private RoomInfoData m_roomInfo = null!;
    private Routine? showingPanel;

    /// <summary>Where small toasts about this room appear.</summary>
    [Bind]
    public Node scrollTrans { get; private set; } = null!;

    /// <summary>Where the balloon about this room appears.</summary>
    [Bind]
    public Node notiTrans { get; private set; } = null!;

    /// <summary>The current level, with the buffs of the managers.</summary>
    public StageUpgradeAlreadyData CurUpgradeInfo { get; private set; } = null!;

    private static EventRouletteData Record => User.EvtRouletteData;

    public void Init()
    {
        m_roomInfo = Tables.Get<RoomInfo>().GetData(Tables.Get<EventInfo>().GetData(User.EventIdx.Value).roulette_idx);
        btnSlot.Clicked += onClickSlot;
        RouletteBtn.Clicked += onClickRoulette;
        EmptyRouletteBtn.Clicked += onClickRoulette;
        InitPanels();
        InitJailer();

        User.Money.Subscribe(_ => ChangeRoomLevel()).AddTo(UntilDestroyed);
        Record.LevelProperty.Subscribe(_ => ChangeRoomLevel()).AddTo(UntilDestroyed);
        User.EvtRouletteCoin.Subscribe(_ => ChangeRouletteCoin()).AddTo(UntilDestroyed);
        Record.LevelProperty.Subscribe(_ => ChangeRouletteCoin()).AddTo(UntilDestroyed);
        Record.RouletteCntProperty.Subscribe(_ => ChangeRouletteCoin()).AddTo(UntilDestroyed);
        EquipJailer();
    }

    /// <summary>Turns the room so that its panel stands on the left for 1, and on the right for -1.</summary>
    public void SetDir(int dir)
    {
        booth.Scale = new Vector2(dir, 1);
        foreach (Node readable in new[] { coolTimeBar, rouletteCoinObj, scrollTrans, notiTrans })
            readable.Scale = booth.Scale;

        foreach (RoomUI panel in roomUI)
            panel.Active = false;
        showingPanel?.Stop();
        showingPanel = After(Wait.Seconds(PanelDelay), () =>
        {
            RoomUI panel = roomUI[dir > 0 ? 0 : 1];
            panel.Node.WorldPosition = uiTrans.WorldPosition;
            panel.Active = true;
        });
    }

    /// <summary>Where the room's panel stands on the screen, also while it waits to show after the room has moved.</summary>
    public Rect PanelRect
    {
        get
        {
            Node panel = roomUI[booth.Scale.X > 0 ? 0 : 1].Node;
            Vector2 offset = uiTrans.WorldPosition - panel.WorldPosition;
            return new Rect(panel.WorldRect.Min + offset, panel.WorldRect.Max + offset);
        }
    }

    /// <summary>Shows the saved managers, and what they do for the room.</summary>
    public void EquipJailer()
    {
        for (int place = 0; place < jailers.Length; place++)
            jailers[place].EquipJailer(Record.ManagerSlot(place + 1).Value);
        CheckRouletteAuto();
    }

    public void JailerEnabled(bool value)
    {
        foreach (Jailer jailer in jailers)
            jailer.setEnabled(value);
    }

    public void PlayEquipJailer(int slotIdx, int order) => jailers[slotIdx].StartAni(order);

    private static void onClickRoulette() => UI.OpenUI<PopupEventRoulette>();

    // The map makes one more row of panels than the stage has rooms.
    private void InitPanels()
    {
        int row = Tables.Get<StageInfo>().RowsOf(Root.CurStageIdx).Count;
        roomUI = [InGame.MapScroll.GetRoomUI(row, 1), InGame.MapScroll.GetRoomUI(row, -1)];
        foreach (RoomUI panel in roomUI)
        {
            panel.Set(m_roomInfo.idx);
            panel.SetBeforeUpgradeCb(CheckLevelUp);
            panel.SetUpgradeCb(CheckRouletteAuto);
        }
    }

    private void InitJailer()
    {
        foreach ((int place, Jailer jailer) in jailers.Index())
        {
            jailer.roomIdx = m_roomInfo.idx;
            GameNotificationComponent badge = jailer.Node.GetInChildren<GameNotificationComponent>()!;
            badge.SetRefIndex(NotificationCategory.CardDeployPossible, m_roomInfo.idx, place + 1);
            badge.SetRefIndex(NotificationCategory.EquipCardLevelupPossible, m_roomInfo.idx, place + 1);
        }
    }

    private void ChangeRouletteCoin()
    {
        (BigInteger coins, BigInteger price) = (User.EvtRouletteCoin.Value, Record.SpinPrice());
        RouletteBtn.Interactable = coins >= price;
        EmptyRouletteBtn.Active = coins < price;
        haveRouletteCoinTxt.Text = Utility.CalculateMoneyToString(coins);
        rouletteCoinTxt.Text = "/" + Utility.CalculateMoneyToString(price);
    }

    private void ChangeRoomLevel()
    {
        int level = Math.Max(Record.Level, 1);
        StageUpgradeAlreadyData step = CurUpgradeInfo = Record.BuffedStep(level);
        bool isTopLevel = level >= Tables.Get<RouletteUpgrade>().DataList.Count;
        foreach (RoomUI panel in roomUI)
        {
            panel.SetUpgradePrice(Utility.CalculateMoneyToString(step.UpgradePrice));
            panel.ChangeBtnState(disable: isTopLevel || User.Money.Value < step.UpgradePrice);
            panel.SetLevel(level, level + 1, level, level);
            panel.SetObjectValue(Utility.CalculateMoneyToString(step.ObjectValue));
            panel.SetSpeed(
                FormattableString.Invariant($"{step.ProductionSpeed:F1}s"), isMax: step.ProductionSpeed <= m_roomInfo.min_speed);
        }
    }

    private void CheckRouletteAuto()
    {
        ChangeRoomLevel();
        setAuto(User.isRoomAuto(m_roomInfo.idx, -1));
        foreach (RoomUI panel in roomUI)
            panel.SetUnAuto(!isAuto);
    }

    // A higher level may ask more of the managers than they have, so the player is warned before the room stops.
    private void CheckLevelUp(int targetLevel, Action upgrade)
    {
        if (!isAuto || User.isRoomAuto(m_roomInfo.idx, targetLevel))
        {
            upgrade();
            return;
        }

        RouletteUpgradeData demand = Tables.Get<RouletteUpgrade>().GetData(targetLevel);
        UI.OpenUI<PopupMessage>(popup => popup.Set(
            Loc.Text("str_popup_title_event_automation"),
            Loc.Text("str_popup_desc_event_automation", demand.card_level, demand.card_count),
            Confirm,
            onNo: () => { }));

        // The event may end, and take the room with it, while the question is open.
        void Confirm()
        {
            if (IsRunning)
                upgrade();
        }
    }
}
