namespace Korvine.Game;

/// <summary>What a quest counts: the <c>quest_type</c> of its row. Its object is the row's <c>quest_object_idx</c>.</summary>
public enum QuestKind
{
    RoomLevel = 1,
    TotalLevel = 2,
    Spend = 3,
    Earn = 4,
    OpenChests = 5,
    Managers = 6,
    RoomManagers = 7,
    RoomSlots = 8,
    Slots = 9,
    CardLevelUps = 10,
    CardsAtLevel = 11,
    CollectCards = 12,
    AutomateRoom = 13,
    WellRunRooms = 14,
    SpinWheel = 15,
}
