/*
 * Flattens a save into text cells keyed by table, row and column, and lists or replays the
 * differences between two such states. Of starts AddTables, which finds the tables of the records
 * by reflection and hands each to AddRows, which writes the cells. A row is known only by its
 * place in its list, so removing one from the middle shows up as changes in the rows after it.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using Korvine.Game;

namespace Korvine.Tools;

/// <summary>One value of a save.</summary>
public readonly record struct Cell(string Table, int Row, string Column)
{
    public override string ToString() => $"{Table}[{Row}].{Column}";
}

/// <summary>A value that differs between two states. It is null in the one that lacks its row.</summary>
public sealed record Change(Cell Cell, string? Before, string? After)
{
    public override string ToString() => $"{Cell}: {Before ?? "none"} -> {After ?? "none"}";
}

/// <summary>Every column of every row of a save as text, so that two moments, or memory and disk, can be compared.</summary>
public sealed class SaveState
{
    /// <summary>
    /// Shared by all states, whichever thread takes them, hence concurrent.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, PropertyInfo[]> members = new();

    private readonly Dictionary<Cell, string> cells = [];

    /// <summary>
    /// Each read walks the whole save again, so keep the result in a local when it is needed twice.
    /// </summary>
    public static SaveState Live => Of(User.Saving.CurrentRecords());

    public static SaveState Of(SaveRecords records)
    {
        var state = new SaveState();
        state.AddTables("", records);
        return state;
    }

    /// <summary>What a database holds, without anything that a load would make of it.</summary>
    public static SaveRecords Read(Sqlite database)
    {
        var records = new SaveRecords { User = database.Load<UserData>() ?? new UserData() };
        records.ReadProgress(database);
        return records;
    }

    /// <summary>
    /// The first part finds cells that differ or are gone later, the second those that only the
    /// later state has. From A=1, B=2 to A=1, B=3, C=4 it gives B: 2 -&gt; 3 and C: none -&gt; 4.
    /// </summary>
    public List<Change> ChangesTo(SaveState later) =>
    [
        .. cells.Where(cell => later.cells.GetValueOrDefault(cell.Key) != cell.Value)
            .Select(cell => new Change(cell.Key, cell.Value, later.cells.GetValueOrDefault(cell.Key))),
        .. later.cells.Where(cell => !cells.ContainsKey(cell.Key)).Select(cell => new Change(cell.Key, null, cell.Value)),
    ];

    /// <summary>
    /// Works in place and does not check Before. Applying the result of ChangesTo(later) to the
    /// same state makes it equal to later.
    /// </summary>
    public void Apply(IEnumerable<Change> changes)
    {
        foreach ((Cell cell, _, string? after) in changes)
        {
            if (after is null)
                cells.Remove(cell);
            else
                cells[cell] = after;
        }
    }

    /// <summary>
    /// Only properties with a public setter count, which leaves out computed ones.
    /// </summary>
    private static PropertyInfo[] MembersOf(object record) => members.GetOrAdd(record.GetType(),
        static type => Array.FindAll(type.GetProperties(), property => property.GetSetMethod() is not null));

    private void AddTables(string prefix, object tables)
    {
        foreach (PropertyInfo member in MembersOf(tables))
        {
            object content = member.GetValue(tables)!;
            // The records of a mode hold tables of their own. Its property name becomes their
            // prefix, so that equal table names in two modes do not share cells. Content that is
            // not a list becomes a table of one row.
            if (content is ModeRecords)
                AddTables($"{member.Name}.", content);
            else
                AddRows(prefix + member.Name, content as IList ?? new[] { content });
        }
    }

    private void AddRows(string table, IList rows)
    {
        for (int row = 0; row < rows.Count; row++)
        {
            foreach (PropertyInfo column in MembersOf(rows[row]!))
            {
                object? value = column.GetValue(rows[row]);
                // The default text of a DateTime drops fractions of a second, so two close moments
                // would look equal; this format keeps them down to the tick. The invariant culture
                // makes texts comparable on any machine. A null value becomes empty text, so null
                // is left to mean an absent cell.
                cells[new Cell(table, row, column.Name)] = value is DateTime time
                    ? time.ToString("yyyy-MM-dd HH:mm:ss.FFFFFFF", CultureInfo.InvariantCulture)
                    : Convert.ToString(value, CultureInfo.InvariantCulture)!;
            }
        }
    }
}
