using static Korvine.Game.Config;

namespace Korvine.Game;

/// <summary>
/// One work place of a room, where production is timed: the door that makes items, a machine that works on one, or the truck.
/// </summary>
public sealed partial class PrisonSlot : Component
{
    private RoomInfoData mRoomInfo = null!;
    private Action? run_process_start;
    private float coolTimer;

    public int roomIndex { get; private set; }

    public int slotIndex { get; private set; }

    public E_SLOT_STATE cur_state { get; private set; }

    /// <summary>The seconds that one cycle takes.</summary>
    public float originCooltime { get; set; } = 5;

    public bool isAuto { get; private set; }

    /// <summary>Runs when a cycle ends: the item walks on, or the truck's load is paid.</summary>
    public Action? end_process_end { get; set; }

    /// <summary>Hears the slot's index when it is tapped before it has been bought.</summary>
    public Action<int>? click_closedSlot { get; set; }

    public bool isEmptySlot => cur_state == E_SLOT_STATE.E_IDLE;

    /// <summary>An item is walking in, or the truck is loading.</summary>
    public bool isWaitProcessing => cur_state == E_SLOT_STATE.E_WAIT_ENTER;

    public bool isWait => cur_state == E_SLOT_STATE.E_WAIT;

    public bool isProcessing => cur_state == E_SLOT_STATE.E_PROCESSING;

    public bool isBus => mRoomInfo.RoomType == E_ROOMTYPE.E_END_ROOM;

    private bool IsDoor => mRoomInfo.RoomType == E_ROOMTYPE.E_CREATE_ROOM;

    public bool isOpendSlot() => cur_state != E_SLOT_STATE.E_CLOSED;

    public void Init(int roomidx, int idx)
    {
        (roomIndex, slotIndex) = (roomidx, idx);
        mRoomInfo = Tables.Get<RoomInfo>().GetData(roomidx);
        cur_state = E_SLOT_STATE.E_CLOSED;
        btnSlot.Clicked += onClickSlot;
        btnAddSlot.Clicked += onClickSlot;
        setSlotInfo();
        setSlotData();
    }

    /// <summary>Opens the slot once its room's record says that it is bought. One that is open already carries on.</summary>
    public void setSlotData()
    {
        if (isOpendSlot())
            return;

        if (Root.RoomData(roomIndex) is { IsOpend: true } room && slotIndex < room.SlotCount)
        {
            look = CreateLook();
            cur_state = IsDoor || (isBus && HasStoredMoney) ? E_SLOT_STATE.E_WAIT : E_SLOT_STATE.E_IDLE;
            setSlotState(isWait ? E_ANI_STATE.Idle_2 : E_ANI_STATE.Idle_1);
            if (IsDoor && isAuto)
                StartProcessing();
        }

        ShowOpenOrClosed();
    }

    public void setAuto(bool bAuto)
    {
        isAuto = bAuto;
        ShowAutoMode();
        if (!isWait)
            return;

        if (!isAuto)
            setSlotState(E_ANI_STATE.Idle_2);
        else if (IsDoor)
            StartProcessing();
        else
            onClickSlot();
    }

    /// <summary>Keeps the slot for an item that is on its way in.</summary>
    public void setWaitEnter() => cur_state = E_SLOT_STATE.E_WAIT_ENTER;

    /// <summary>An item is in place, or a load is ready for the truck. The hooks hear of its cycle's start and end.</summary>
    public void EnterPrisoner(Action? runCallback, Action? callback)
    {
        if (isProcessing || (isBus && isWaitProcessing))
            return;

        cur_state = E_SLOT_STATE.E_WAIT;
        (run_process_start, end_process_end) = (runCallback, callback);
        setSlotState(E_ANI_STATE.Bridge_1, static slot => slot.setSlotState(E_ANI_STATE.Idle_2));
        if (isAuto)
            onClickSlot();
    }

    /// <summary>A tap, by the player or by the room's managers.</summary>
    public void onClickSlot()
    {
        if (!isOpendSlot())
        {
            click_closedSlot?.Invoke(slotIndex);
            return;
        }

        if (!isWait)
            return;

        if (!isAuto)
            Sound.PlaySound("slot");
        if (isBus)
            StartLoading();
        else if (!IsDoor)
            setSlotState(isAuto ? E_ANI_STATE.Open_1 : E_ANI_STATE.Open_2, static slot => slot.StartProcessing());
        else if (curState == E_ANI_STATE.Idle_2)
            StartProcessing();
    }

    protected override void Update()
    {
        if (look is null)
            return;

        FollowUpLook();
        if (isBus)
            UpdateTruck();
        else if (isProcessing)
            UpdateCycle();
        if (ShowNotiUI)
            objClickNoti.Active = isWait && !isAuto;
    }

    private void StartProcessing()
    {
        run_process_start?.Invoke();
        cur_state = E_SLOT_STATE.E_PROCESSING;
        coolTime.FillAmount = 0;
        bar.Active = true;
        setSlotState(E_ANI_STATE.Run);
    }

    private void UpdateCycle()
    {
        coolTimer += Time.Delta;
        if (coolTimer >= originCooltime)
            EndProcessing();
        else
            coolTime.FillAmount = coolTimer / originCooltime;
    }

    private void EndProcessing()
    {
        run_process_start = null;
        coolTimer = 0;
        cur_state = IsDoor ? E_SLOT_STATE.E_WAIT : E_SLOT_STATE.E_IDLE;
        bar.Active = false;
        if (IsDoor)
        {
            InGame.CreatePrisoner();
            setSlotState(E_ANI_STATE.Close, static door => door.ReadyDoor());
        }
        else if (isBus)
        {
            Deliver();
        }
        else
        {
            end_process_end?.Invoke();
            setSlotState(E_ANI_STATE.Close, static slot => slot.setSlotState(E_ANI_STATE.Idle_1));
        }
    }

    private void ReadyDoor()
    {
        if (isAuto)
            StartProcessing();
        else
            setSlotState(E_ANI_STATE.Idle_2);
    }
}
