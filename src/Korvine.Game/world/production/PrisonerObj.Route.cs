namespace Korvine.Game;

// The way through the stage, one straight leg at a time. An item that finds no free machine in a room falls one level
// behind, and so no later room takes it either.
public sealed partial class PrisonerObj
{
    private PrisonRoom curRoom = null!;
    private int roomOrder;
    private int slotIndex;
    private Leg leg;

    private enum Leg
    {
        ToExit,
        ToLift,
        DownTheLift,
        ToSlot,
        IntoSlot,
        OutOfSlot,
        ToWarehouse,
        ToShutter,
        IntoWarehouse,
    }

    // Kept, so that entering a slot allocates nothing.
    private Action StartHook => field ??= () => Move("Shake");

    private Action EndHook => field ??= LeaveSlot;

    // A room that is not open keeps its route but hides what passes through it, as its dust sheets would; so does the ride
    // down into it.
    private bool InsideLockedRoom => leg switch
    {
        Leg.DownTheLift => InGame.GetPrisonRoomByOrder(roomOrder + 1) is { isOpend: false },
        < Leg.ToWarehouse => !curRoom.isOpend,
        _ => false,
    };

    private void MoveComplete()
    {
        switch (leg)
        {
            case Leg.ToExit:
                StartMove(Leg.ToLift, curRoom.getFloorTrans());
                break;
            case Leg.ToLift when InGame.GetPrisonRoomByOrder(roomOrder + 1) is { } below:
                StartMove(Leg.DownTheLift, below.getStartTrans());
                break;

            // Looked up again: a room may have been put in above the end room during the ride.
            case Leg.DownTheLift when InGame.GetPrisonRoomByOrder(roomOrder + 1) is { } below:
                Enter(below);
                break;
            case Leg.ToSlot:
                TrySlot();
                break;
            case Leg.IntoSlot:
                Move("Rest");
                curRoom.getSlot(slotIndex)!.EnterPrisoner(StartHook, EndHook);
                break;
            case Leg.OutOfSlot:
                cur_level++;
                ObjectValue += curRoom.CurUpgradeInfo.ObjectValue;
                compParticle.Active = cur_level == maxLevel;
                GotoNextRoom();
                break;
            case Leg.ToWarehouse:
                StartMove(Leg.ToShutter, curRoom.getFinishTrans());
                break;
            case Leg.ToShutter:
                StartMove(Leg.IntoWarehouse, curRoom.getEndTrans());
                break;
            case Leg.IntoWarehouse:
                User.EarnStoreMoney(ObjectValue);
                completeCallback?.Invoke(Node);
                break;
        }
    }

    private void Enter(PrisonRoom room)
    {
        (curRoom, roomOrder) = (room, room.GetOrder());
        if (room.GetRoomType() == Config.E_ROOMTYPE.E_CREATE_ROOM)
            GotoNextRoom();
        else if (room.GetRoomType() == Config.E_ROOMTYPE.E_END_ROOM)
            StartMove(Leg.ToWarehouse, room.getEnterSlotTrans(0));
        else
            GotoSlot(0);
    }

    // Opening a room pushes the end room down and turns it round; its items would be left in mid-air.
    private void KeepUpWithEndRoom()
    {
        if (leg < Leg.ToWarehouse || curRoom.GetOrder() == roomOrder)
            return;

        Node.WorldPosition = curRoom.getEnterSlotTrans(0);
        Enter(curRoom);
    }

    private void GotoNextRoom() => StartMove(Leg.ToExit, curRoom.getEndTrans());

    private void GotoSlot(int idx) => StartMove(Leg.ToSlot, curRoom.getEnterSlotTrans(slotIndex = idx));

    private bool checkEnableRoom() => curRoom.isOpend && curRoom.GetOrder() == cur_level + 1;

    private void TrySlot()
    {
        if (curRoom.getSlot(slotIndex) is { isEmptySlot: true } slot && checkEnableRoom())
        {
            slot.setWaitEnter();
            Node.SendToBack();
            StartMove(Leg.IntoSlot, curRoom.getWorkSlotTrans(slotIndex));
        }
        else if (slotIndex + 1 < Config.MAX_SLOT_COUNT)
        {
            GotoSlot(slotIndex + 1);
        }
        else
        {
            GotoNextRoom();
        }
    }

    private void LeaveSlot()
    {
        if (cur_level == InPool)
            return;

        UpdateSkin(nextLevel: true);
        StartMove(Leg.OutOfSlot, curRoom.getEnterSlotTrans(slotIndex));
        motion.Play("Done");
    }
}
