namespace Korvine.Game;

// The buttons, the bar and the hint. The two layers and the UI group live in the map's shared containers, so that items
// pass between them; the slot moves, hides and destroys them with itself.
public sealed partial class PrisonSlot
{
    [Bind] private Node objClosed = null!;
    [Bind] private Button btnAddSlot = null!;
    [Bind] private Image imgBuyState = null!;
    [Bind] private Node backLayer = null!;
    [Bind] private Node frontLayer = null!;
    [Bind] private SpriteAnimatorComponent backSprite = null!;
    [Bind] private SpriteAnimatorComponent frontSprite = null!;
    [Bind] private Node UIObj = null!;
    [Bind] private Node bar = null!;
    [Bind] private Image coolTime = null!;
    [Bind] private Node autoMark = null!;
    [Bind] private Node tripMark = null!;
    [Bind] private Image Van = null!;
    private Node[] layers = [];

    [Bind]
    public Button btnSlot { get; private set; } = null!;

    /// <summary>The hint that the slot waits for a tap.</summary>
    [Bind]
    public Node objClickNoti { get; private set; } = null!;

    /// <summary>Whether the slot keeps its hint up to date.</summary>
    public bool ShowNotiUI { get; private set; } = true;

    /// <summary>Dulls the plus button while the slot costs more than the player has. It still answers a tap.</summary>
    public bool addSlotDisabled { set => imgBuyState.Sprite = value ? AddSlotDisabledSprite : addslotNormalSprite; }

    [Setting] private Sprite? addslotNormalSprite { get; set; }

    [Setting] private Sprite? AddSlotDisabledSprite { get; set; }

    [Setting] private SlotLayout DoorLayout { get; set; } = null!;

    [Setting] private SlotLayout MachineLayout { get; set; } = null!;

    [Setting] private SlotLayout TruckLayout { get; set; } = null!;

    public void SetNotiUIActive(bool value)
    {
        ShowNotiUI = value;
        objClickNoti.Active = value && isWait && !isAuto;
    }

    /// <summary>Puts the layers and the UI group back on the slot after its room has moved or turned.</summary>
    public void UpdateSpritePos()
    {
        foreach (Node layer in layers)
            layer.WorldPosition = Node.WorldPosition;

        var facing = new Vector2(Node.WorldMatrix.M11 < 0 ? -1 : 1, 1);
        backLayer.Scale = frontLayer.Scale = facing;

        // Mirrored once more, so that texts and highlights read the same in every room.
        objClosed.Scale = takeOverProgress.Scale = facing;
    }

    protected override void OnEnable()
    {
        UpdateSpritePos();
        foreach (Node layer in layers)
            layer.Active = true;
    }

    protected override void OnDisable()
    {
        foreach (Node layer in layers)
            layer.Active = false;
    }

    protected override void OnDestroy()
    {
        AbandonTrip();
        foreach (Node layer in layers)
            layer.Destroy();
    }

    private void setSlotInfo()
    {
        Node.Name = $"Slot{slotIndex}";
        SlotLayout layout = isBus ? TruckLayout : IsDoor ? DoorLayout : MachineLayout;
        btnSlot.Node.Size = layout.TapArea;
        (bar.Position, bar.Size) = (layout.Bar, layout.BarSize);
        tripMark.Active = isBus;
        Van.Sprite = UtilityVerdane.ModeTruckLoadIcon;
        objClickNoti.Position = layout.Hint;

        backLayer.SetParent(InGame.SlotBackTF);
        frontLayer.SetParent(InGame.SlotFrontTF);
        UIObj.SetParent(InGame.MapScroll.inGameUIContainer);
        layers = [backLayer, frontLayer, UIObj];
        UpdateSpritePos();
        ShowAutoMode();
    }

    private void ShowOpenOrClosed()
    {
        btnSlot.Active = isOpendSlot();
        objClosed.Active = !isOpendSlot();
    }

    private void ShowAutoMode()
    {
        btnSlot.Enabled = !isAuto;
        autoMark.Active = isAuto && !IsDoor;
        coolTime.Color = Config.Instance.GetColor((IsDoor, isAuto) switch
        {
            (true, true) => "Elevator_AutoCoolTime_Progress_Fill",
            (true, false) => "Elevator_CoolTime_Progress_Fill",
            (false, true) => "AutoCoolTime_Progress_Fill",
            (false, false) => "CoolTime_Progress_Fill",
        });
    }
}
