namespace Korvine.Game;

/// <summary>What a quest counts: the <c>quest_type</c> of its row. Its object is the row's <c>quest_object_idx</c>.</summary>
public enum QuestKind
{
    RoomLevel = 1,
    TotalLevels = 2,
    Spend = 3,
    Earn = 4,
    OpenChests = 5,
    TotalManagers = 6,
    RoomManagers = 7,
    RoomSlots = 8,
    TotalSlots = 9,
    ManagerLevelUps = 10,
    ManagersAtLevel = 11,
    GainCards = 12,
    AutomateRoom = 13,
    QualifiedRooms = 14,
    SpinWheel = 15,
}
