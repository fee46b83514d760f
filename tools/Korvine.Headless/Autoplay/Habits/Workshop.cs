using Korvine.Game;

namespace Korvine.Tools;

public sealed class OpenRooms : Habit
{
    public override Urgency Urgency => Urgency.Expanding;

    public override bool Act(Hand hand) => hand.Tap(InGame.Rooms.FirstOrDefault(room => !room.isOpend)?.btnOpen.Node);
}

/// <summary>A machine takes two taps: on its empty place, and on the price that then shows.</summary>
public sealed class BuyMachines : Habit
{
    public override Urgency Urgency => Urgency.Expanding;

    public override bool Act(Hand hand)
    {
        if (InGame.Rooms.FirstOrDefault(CanAffordOne) is not { } room)
            return false;

        return room.enableAddSlotUI
            ? hand.Tap(room.AddSlotBtn.Node)
            : room.getSlot(Root.RoomData(room.RoomIndex)!.SlotCount) is { } place && hand.Tap(place, "btnAddSlot");
    }

    private static bool CanAffordOne(PrisonRoom room) => room is { isOpend: true, AddSlotBtn.Interactable: true }
        && room.GetRoomType() == Config.E_ROOMTYPE.E_PHYSICAL_ROOM
        && Root.RoomData(room.RoomIndex)!.SlotCount < Config.MAX_SLOT_COUNT;
}

/// <summary>
/// Buys a level whenever it can: for a room that a quest names, or else for the one that is furthest behind. In the event
/// it buys no level that its managers cannot run.
/// </summary>
public sealed class UpgradeRooms : Habit
{
    public override Urgency Urgency => Urgency.Upgrading;

    public override bool Act(Hand hand) => hand.Tap(InGame.Rooms
        .Where(room => room.isOpend && room.GetUpgradeBtn().Interactable && !WouldStopRunning(room))
        .MinBy(room => IsAskedFor(room) ? 0 : Root.RoomData(room.RoomIndex)!.Level)?.GetUpgradeBtn().Node);

    private static bool WouldStopRunning(PrisonRoom room) =>
        GameRoot.isEventMode && room.isAuto && !User.isRoomAuto(room.RoomIndex, Root.RoomData(room.RoomIndex)!.Level + 1);

    private static bool IsAskedFor(PrisonRoom room) => User.Mode.QuestActiveOrders.Any(order =>
        QuestSystem.RowOf(order) is { quest_type: (int)QuestKind.RoomLevel } row && row.quest_object_idx == room.RoomIndex);
}

/// <summary>Starts what waits in rooms without managers, from the truck upwards, so that the line never backs up.</summary>
public sealed class WorkByHand : Habit
{
    public override Urgency Urgency => Urgency.Working;

    public override bool Act(Hand hand)
    {
        for (int order = InGame.Rooms.Count - 1; order >= 0; order--)
        {
            for (int place = 0; place < Config.MAX_SLOT_COUNT; place++)
            {
                if (InGame.GetPrisonRoomByOrder(order)?.getSlot(place) is { isAuto: false, objClickNoti.Active: true } slot)
                    return hand.Tap(slot.btnSlot.Node);
            }
        }

        return false;
    }
}
