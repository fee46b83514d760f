/*
 * Builds the SQL text for a record class from its columns, once per class and mode, for Sqlite to
 * run. Select and Insert both name the columns in the order of Columns, so an index into that
 * array is also the parameter and result index.
 */
namespace Korvine.Game;

/// <summary>The table of a record class: named like the class, with "Event" in front for its event twin.</summary>
internal sealed class RecordTable<T> where T : IReadOnlyData, new()
{
    private static readonly RecordTable<T> normal = new(eventTwin: false);
    private static readonly RecordTable<T> twin = new(eventTwin: true);

    private RecordTable(bool eventTwin)
    {
        Name = (eventTwin ? "Event" : "") + typeof(T).Name;
        Columns = Column<T>.Of(eventTwin);
        string names = string.Join(", ", Columns.Select(column => $"[{column.Name}]"));
        Create = $"create table if not exists [{Name}] ({string.Join(", ", Columns.Select(Definition))})";
        // A save inserts rows in list order, so ordering by rowid gives a list back in the order
        // it had.
        Select = $"select {names} from [{Name}] order by rowid";
        Insert = $"insert into [{Name}] ({names}) values ({string.Join(", ", Columns.Select(_ => "?"))})";
        Delete = $"delete from [{Name}]";
    }

    public string Name { get; }

    public Column<T>[] Columns { get; }

    public string Create { get; }

    public string Select { get; }

    public string Insert { get; }

    public string Delete { get; }

    public static RecordTable<T> Of(bool eventTwin) => eventTwin ? twin : normal;

    public string Add(Column<T> column) => $"alter table [{Name}] add column {Definition(column)}";

    private static string Definition(Column<T> column) => $"\"{column.Name}\" {column.SqlType}";
}
