/*
 * Sells the room and then its slots, and shows or hides the controls for each stage. InitPurchases
 * must run before setSlot, because a slot's price is a percentage of the opening price. A paid
 * opening goes from onClickOpen through setRoomData and the effect to a popup, and FinishOpening
 * brings the controls back. ChangeMoney checks again what the player can afford, while
 * ShowControls combines showsControls with the room's own state.
 */
namespace Korvine.Game;

// Opening the room and buying its slots.
public sealed partial class PrisonRoom
{
    private const float OpeningSeconds = 1.5f;
    private const float BubbleMargin = 16;

    [Setting] private Template OpenFxPref = null!;
    [Bind] private Node fxOpenTrans = null!;
    [Bind] private Node DustSheets = null!;
    [Bind] private Animator OpenSign = null!;
    [Bind] private Label OpenBtnPrice = null!;
    [Bind] private Image openRoomMoneyIcon = null!;
    [Bind] private Node AddSlotUI = null!;
    [Bind] private Label AddSlotPrice = null!;
    [Bind] private Image AddSlotIcon = null!;
    [Bind] private Node AddSlotTail = null!;

    private BigInteger openPrice;
    private BigInteger needSlotAddPrice;
    private bool showsControls = true;

    [Bind]
    public Button btnOpen { get; private set; } = null!;

    [Bind]
    public Button AddSlotBtn { get; private set; } = null!;

    public bool enableAddSlotUI { get => AddSlotUI.Active; set => AddSlotUI.Active = value; }

    /// <summary>
    /// Second key of the price tables: the event has rows of its own.
    /// </summary>
    private static int ModeKey => GameRoot.isEventMode ? 1 : 0;

    /// <summary>Shows the bought slots, and in a work room the next one for sale.</summary>
    public void setSlot()
    {
        int shown = 1;
        if (GetRoomType() == Config.E_ROOMTYPE.E_PHYSICAL_ROOM)
        {
            // With two slots bought, three are shown and row 2 prices the third. Once all are
            // bought, the count stays at the maximum and the last row's price is merely worked out
            // again.
            shown = Math.Min(record.SlotCount + 1, Config.MAX_SLOT_COUNT);
            // Multiplying before dividing loses less to whole numbers: 999 at 150 percent gives
            // 149850 / 100 = 1498, rounded down.
            needSlotAddPrice = openPrice * Tables.Get<SlotAdd>().GetData(shown - 1, ModeKey).slot_cost_add / 100;
            AddSlotPrice.Text = Utility.CalculateMoneyToString(needSlotAddPrice);
            ChangeMoney();
        }

        // The walk ends at the first empty place in slots, even if more were bought.
        for (int i = 0; i < shown && slots[i] is { } slot; i++)
        {
            slot.Active = true;
            slot.setSlotData();
        }
    }

    /// <summary>Shows or hides the room's panel and buttons.</summary>
    public void CheatUI(bool value)
    {
        showsControls = value;
        ShowControls();
    }

    /// <summary>Shows or hides the tap hints of the room's slots.</summary>
    public void TutorialCheatUI(bool value)
    {
        foreach (PrisonSlot? slot in slots)
            slot?.SetNotiUIActive(value);
    }

    private static void IntroduceEvent()
    {
        // Only for the normal game's first stage, once the event gate is reached. The tutorial
        // also needs a started event and a player whose EventIdx is still below 0.
        if (GameRoot.isEventMode || !EventGate.IsOnFirstStage || !EventGate.IsReached)
            return;

        UI.GetUI<HUDBottom>()?.SetButtons();
        if (Root.EventManager is { current_opend_event_idx: > 0, isStartEvent: true } && User.EventIdx.Value < 0)
            Root.TutorialSystem.StartTutorial(TutorialKey.Nine);
    }

    /// <summary>
    /// Only a work room gets a price here; elsewhere openPrice stays 0.
    /// </summary>
    private void InitPurchases()
    {
        if (GetRoomType() == Config.E_ROOMTYPE.E_PHYSICAL_ROOM)
        {
            openPrice = Tables.Get<LayerAdd>().GetData(m_realOrder, ModeKey).room_build_add
                * Tables.Get<StageInfo>().GetData(StageIndex, m_realOrder).layer_cost;
        }

        OpenBtnPrice.Text = Utility.CalculateMoneyToString(openPrice);
        openRoomMoneyIcon.Sprite = AddSlotIcon.Sprite = UtilityVerdane.ModeMoneyIcon;
        btnOpen.Clicked += onClickOpen;
        AddSlotBtn.Clicked += onClickAddSlot;
        ToastMessagePopup.ExplainRefusal(btnOpen, ToastMessagePopup.NoMoney);
        ToastMessagePopup.ExplainRefusal(AddSlotBtn, ToastMessagePopup.NoMoney);
    }

    private void setRoomData()
    {
        gameNotiParents.Active = isOpend;
        DustSheets.Active = !isOpend;
        SetGrayScale();
        if (isOpend)
        {
            foreach (RoomUI panel in roomUI)
                panel.Set(RoomIndex);
            setSlot();
        }

        foreach (Jailer? jailer in jailers)
            jailer?.Active = isOpend;
        equipManager();
        ShowControls();
    }

    private void SetGrayScale() => m_roomObject?.SetClosed(!isOpend);

    private void ShowControls()
    {
        // Of the panels in roomUI, only the one that Panel names at present can show.
        foreach (RoomUI panel in roomUI)
            panel.Active = showsControls && isFurnished && isOpend && panel == Panel;
        AddSlotBtn.Active = showsControls;
        btnEarnStoreMoney.Active = showsControls;
        OpenSign.Active = showsControls && isFurnished && !isOpend;
        ShowOpenSign();
    }

    private void ShowOpenSign()
    {
        btnOpen.Interactable = User.Money.Value >= openPrice;
        string look = btnOpen.Interactable ? "Normal" : "Disabled";
        // Playing a look that is already on would start it over at each money check.
        if (OpenSign.IsRunning && OpenSign.State != look)
            OpenSign.Play(look);
    }

    /// <summary>
    /// Having exactly the price is enough. The room level is refreshed as well, because the upgrade
    /// offer depends on the money too.
    /// </summary>
    private void ChangeMoney()
    {
        AddSlotBtn.Interactable = User.Money.Value >= needSlotAddPrice;
        foreach (PrisonSlot? slot in slots)
            slot?.addSlotDisabled = !AddSlotBtn.Interactable;
        ShowOpenSign();
        RefreshRoomLevel();
    }

    // In front of the rooms' panels, and within the screen: its tail still points at the slot.
    private void ToggleAddSlot(int slotIdx)
    {
        AddSlotUI.SetParent(InGame.MapScroll.gameNotiContainer);
        AddSlotUI.BringToFront();
        Vector2 slot = slotsTrans[slotIdx].WorldPosition;
        // World X is counted from the middle of the screen. On a screen 720 wide with a button 200
        // wide, half is 100 and reach 244: a slot at 300 puts the bubble at 244 and the tail at
        // 56, inside its limit of 68.
        float half = AddSlotBtn.Node.Width / 2, reach = Screen.Width / 2f - half - BubbleMargin;
        AddSlotUI.WorldPosition = slot with { X = Math.Clamp(slot.X, -reach, reach) };
        AddSlotTail.X = Math.Clamp(slot.X - AddSlotUI.WorldPosition.X, BubbleMargin * 2 - half, half - BubbleMargin * 2);
        enableAddSlotUI = !enableAddSlotUI;
    }

    private void onClickAddSlot()
    {
        // The limit is tested first, so that a full room never gets as far as paying.
        if (record.SlotCount >= Config.MAX_SLOT_COUNT || !StaffedRecord.TryPay(needSlotAddPrice))
            return;

        enableAddSlotUI = false;
        InGame.OpendSlot(RoomIndex);
    }

    private void onClickOpen()
    {
        if (isOpend || !StaffedRecord.TryPay(openPrice))
            return;

        Analytics.SendWithStage("m_open_layer", ("layer", $"{m_realOrder}"));
        // Read before the opening starts, to tell a scenario that led here from one that begins
        // meanwhile.
        bool guided = Root.TutorialSystem.IsActive();
        InGame.GotoRoom(RoomIndex);
        InGame.ScrollUIHide(true);
        InGame.OpenRoom(RoomIndex, m_realOrder);
        UI.LockScreen(true);
        // Comes before setRoomData, whose ShowControls would otherwise bring up the opened room's
        // controls during the effect.
        CheatUI(false);
        setRoomData();
        ShowOpenRoomEffect(() =>
        {
            UI.LockScreen(false);
            UI.OpenUI<PopupNewRoom>(popup =>
            {
                popup.Show(RoomIndex);
                // A scenario that began while the room was opening takes every tap but its own target's, so the room's
                // popup must lie above it to be closed. One that led to this room keeps its place above the popup.
                if (!guided && Root.TutorialSystem.IsActive())
                    (popup.Canvas.Layer, popup.Canvas.Order) = (SortingLayer.Top, 1);
            }, FinishOpening);
        });
    }

    private void ShowOpenRoomEffect(Action func)
    {
        Sound.PlaySound("open_room");
        OpenFxPref.Instantiate(fxOpenTrans).Destroy(OpeningSeconds);
        After(Wait.Seconds(OpeningSeconds), func);
    }

    private void FinishOpening()
    {
        // The scroll UI must come back even when the room has gone in the meantime; the rest needs
        // the room.
        InGame.ScrollUIHide(false);
        if (!Active)
            return;

        CheatUI(true);
        IntroduceEvent();
    }
}
