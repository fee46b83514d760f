namespace Korvine.Game;

/// <summary>
/// A row of the save. Its public read-write properties are its columns, so their names are part of the file format. A column
/// with an observable member is only a view of that member: the two cannot differ.
/// </summary>
public interface IReadOnlyData
{
    /// <summary>Called by the <see cref="RecordList{T}"/> that takes the record, with the way to save that list.</summary>
    void Create(Action save)
    {
    }
}

/// <summary>The columns that the player has once for the normal game and once for the event.</summary>
public interface IPlayerRecord : IReadOnlyData
{
    BigInteger Money { get; set; }

    /// <summary>Money that waits at the end room for the truck.</summary>
    BigInteger StoreMoney { get; set; }

    int Hotdog { get; set; }

    string QuestActiveOrder { get; set; }

    string GameNotifications { get; set; }

    DateTime BoostEndTime { get; set; }

    DateTime LastLoginTime { get; set; }

    int InUseBoostToken { get; set; }
}
