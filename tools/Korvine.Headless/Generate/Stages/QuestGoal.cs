using Korvine.Game;

namespace Korvine.Tools;

/// <summary>What one quest asks for. <paramref name="Subject"/> is a room, a currency or a level, by the kind.</summary>
internal sealed record QuestGoal(QuestKind Kind, int Subject, BigInteger Target)
{
    public static bool NamesRoom(QuestKind kind) =>
        kind is QuestKind.RoomLevel or QuestKind.RoomManagers or QuestKind.RoomSlots or QuestKind.AutomateRoom;

    /// <summary>Where the quest's "go" button leads: 1 the room, 2 the chests, 3 the cards, 0 nowhere.</summary>
    public int Shortcut => Kind switch
    {
        QuestKind.OpenChests or QuestKind.GainCards => 2,
        QuestKind.ManagerLevelUps or QuestKind.ManagersAtLevel => 3,
        _ => NamesRoom(Kind) ? 1 : 0,
    };
}
