/*
 * Holds a whole save in memory and moves it to and from the database. SaveCheck.Read sets User and
 * then calls ReadProgress; Write goes the other way, offering each table to a TableWriter, which
 * passes on only those in the given set. ModeRecords serves both the normal game and the event,
 * with a flag that sends the same record classes to separate tables. On reading, lists are
 * replaced, while a single record keeps its present object if its table has no row.
 */
using System.Runtime.InteropServices;

namespace Korvine.Game;

/// <summary>The rows of every table of a save. A new one is the save of a new player.</summary>
public sealed record SaveRecords
{
    public UserData User { get; set; } = new();

    public OptionData Options { get; set; } = new();

    public List<BookData> Books { get; set; } = [];

    public List<AbilityData> Abilities { get; set; } = [];

    public ModeRecords Normal { get; set; } = new();

    public EventUserData EventUser { get; set; } = new();

    public EventRouletteData EventRoulette { get; set; } = new();

    public ModeRecords Event { get; set; } = new();

    public List<OwedRewardData> Owed { get; set; } = [];

    /// <summary>Reads all but <see cref="User"/>. What was read before a failure stays.</summary>
    internal void ReadProgress(Sqlite database)
    {
        // Load gives null for a table without rows, and the object already here then stays.
        // Loading also creates a table that the file lacks, so a missing table reads like an empty
        // one.
        EventUser = database.Load<EventUserData>() ?? EventUser;
        EventRoulette = database.Load<EventRouletteData>() ?? EventRoulette;
        Options = database.Load<OptionData>() ?? Options;
        Books = database.LoadCollector<BookData>();
        Abilities = database.LoadCollector<AbilityData>();
        Normal.Read(database, isEvent: false);
        Event.Read(database, isEvent: true);
        Owed = database.LoadCollector<OwedRewardData>();
    }

    /// <summary>Writes some tables in one transaction.</summary>
    internal void Write(Sqlite database, TableSet tables)
    {
        using Sqlite.Transaction transaction = database.Begin();
        // Each save below joins the transaction opened above, so its own commit does nothing. The
        // tables reach the file together at the last line, and an exception before it undoes them
        // all.
        var writer = new TableWriter(database, tables);
        writer.Write(SaveDataType.UserData, User);
        writer.Write(SaveDataType.OptionData, Options);
        writer.Write(SaveDataType.BookData, Books);
        writer.Write(SaveDataType.AbilityData, Abilities);
        Normal.Write(writer);
        // Written with IsEvent unset, since the class name already starts with "Event"; the flag
        // would put a second prefix on the table name.
        writer.Write(SaveDataType.EventUserData, EventUser);
        writer.Write(SaveDataType.EventRouletteData, EventRoulette);
        Event.Write(writer with { IsEvent = true });
        writer.Write(SaveDataType.OwedRewardData, Owed);
        transaction.Commit();
    }
}

/// <summary>The rows of the tables that the normal game and the event each have.</summary>
public sealed record ModeRecords
{
    public List<ItemData> Items { get; set; } = [];

    public List<RoomData> Rooms { get; set; } = [];

    public List<QuestData> Quests { get; set; } = [];

    public List<ManagerData> Managers { get; set; } = [];

    public List<PackageData> Packages { get; set; } = [];

    public List<ExchangeData> Exchanges { get; set; } = [];

    public RandomCardData RandomCard { get; set; } = new();

    public FreeFishData Fish { get; set; } = new();

    internal void Read(Sqlite database, bool isEvent)
    {
        Items = database.LoadCollector<ItemData>(isEvent);
        Rooms = database.LoadCollector<RoomData>(isEvent);
        Quests = database.LoadCollector<QuestData>(isEvent);
        Managers = database.LoadCollector<ManagerData>(isEvent);
        Packages = database.LoadCollector<PackageData>(isEvent);
        Exchanges = database.LoadCollector<ExchangeData>(isEvent);
        RandomCard = database.Load<RandomCardData>(isEvent) ?? RandomCard;
        Fish = database.Load<FreeFishData>(isEvent) ?? Fish;
    }

    internal void Write(TableWriter writer)
    {
        writer.Write(SaveDataType.ItemData, Items);
        writer.Write(SaveDataType.RoomData, Rooms);
        writer.Write(SaveDataType.QuestData, Quests);
        writer.Write(SaveDataType.ManagerData, Managers);
        writer.Write(SaveDataType.PackageData, Packages);
        writer.Write(SaveDataType.ExChangeData, Exchanges);
        writer.Write(SaveDataType.RandomCardData, RandomCard);
        writer.Write(SaveDataType.FreeFishData, Fish);
    }
}

/// <summary>Writes those of the tables offered to it that are in a set.</summary>
internal readonly record struct TableWriter(Sqlite Database, TableSet Tables, bool IsEvent = false)
{
    public void Write<T>(SaveDataType type, T record) where T : IReadOnlyData, new()
    {
        // With IsEvent set, ItemData (2) is looked up as EventItemData (15), so callers pass the
        // normal type in both modes.
        if (Tables.Has(type.InMode(IsEvent)))
            Database.Save(record, IsEvent);
    }

    public void Write<T>(SaveDataType type, List<T> records) where T : IReadOnlyData, new()
    {
        // The span is the list's own storage, so the list must not grow or shrink until the save
        // returns. An empty list still clears its table.
        if (Tables.Has(type.InMode(IsEvent)))
            Database.SaveCollector<T>(CollectionsMarshal.AsSpan(records), IsEvent);
    }
}
