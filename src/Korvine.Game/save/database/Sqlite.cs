using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Korvine.Game;

/// <summary>
/// A connection to a save database, which reads and rewrites whole tables of records. A missing file starts empty.
/// Every error is passed to the caller.
/// </summary>
public sealed class Sqlite : IDisposable
{
    public const string database_new_name = "MasterNew.db";

    private readonly SqliteConnection dbNewConnection;
    private readonly Dictionary<string, Statement> prepared = [];
    private readonly HashSet<string> readyTables = [];

    /// <param name="path">By default the save of the running game.</param>
    public Sqlite(string? path = null)
    {
        // A pooled connection would keep the file open after it is closed, and so break a swap.
        var options = new SqliteConnectionStringBuilder { DataSource = path ?? GetNewConStr(), Pooling = false };
        dbNewConnection = new SqliteConnection(options.ToString());
        try
        {
            dbNewConnection.Open();

            // Together these make a commit one append without a disk sync; even a power cut only drops whole commits.
            Run("pragma journal_mode = wal");
            Run("pragma synchronous = normal");
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>The suffixes of the files that belong to an open or killed database.</summary>
    public static ReadOnlySpan<string> Companions => new[] { "-wal", "-shm" };

    private sqlite3 Handle => dbNewConnection.Handle!;

    private bool InTransaction => raw.sqlite3_get_autocommit(Handle) == 0;

    public static string GetNewConStr() => DataFolder.Current.PathOf(database_new_name);

    /// <summary>The first row of a table, or null when it has none.</summary>
    public T? Load<T>(bool eventTwin = false) where T : class, IReadOnlyData, new() => Rows<T>(eventTwin).FirstOrDefault();

    public List<T> LoadCollector<T>(bool eventTwin = false) where T : IReadOnlyData, new() => [.. Rows<T>(eventTwin)];

    /// <summary>Makes a record the only row of its table.</summary>
    public void Save<T>(T data, bool eventTwin = false) where T : IReadOnlyData, new() => SaveCollector([data], eventTwin);

    /// <summary>Replaces the rows of a table. On failure the old rows stay.</summary>
    public void SaveCollector<T>(ReadOnlySpan<T> datas, bool eventTwin = false) where T : IReadOnlyData, new()
    {
        using Transaction transaction = Begin();
        RecordTable<T> table = Ready<T>(eventTwin);
        Run(table.Delete);
        Statement insert = Prepared(table.Insert);
        foreach (T data in datas)
        {
            for (int i = 0; i < table.Columns.Length; i++)
                table.Columns[i].Write(data, insert, i);
            insert.Run();
        }

        transaction.Commit();
    }

    /// <summary>Starts a transaction, or joins the one that is open.</summary>
    public Transaction Begin()
    {
        if (InTransaction)
            return default;
        Run("begin immediate");
        return new Transaction(this);
    }

    /// <summary>Moves every commit into the database file itself and onto the disk.</summary>
    public void Checkpoint() => Run("pragma wal_checkpoint(truncate)");

    /// <summary>Writes a consistent copy that needs no companion file. The target must not exist.</summary>
    public void CopyTo(string path)
    {
        using var copy = new Statement(Handle, "vacuum into ?");
        copy.Bind(0, path);
        copy.Run();
    }

    public void Dispose()
    {
        foreach (Statement statement in prepared.Values)
            statement.Dispose();
        prepared.Clear();
        dbNewConnection.Dispose();
    }

    private IEnumerable<T> Rows<T>(bool eventTwin) where T : IReadOnlyData, new()
    {
        RecordTable<T> table = Ready<T>(eventTwin);
        using var row = new Statement(Handle, table.Select);
        while (row.Step())
        {
            var record = new T();
            for (int i = 0; i < table.Columns.Length; i++)
                table.Columns[i].Read(record, row, i);
            yield return record;
        }
    }

    /// <summary>Creates the table, or adds the columns that an older version of the game did not have.</summary>
    private RecordTable<T> Ready<T>(bool eventTwin) where T : IReadOnlyData, new()
    {
        var table = RecordTable<T>.Of(eventTwin);
        if (readyTables.Contains(table.Name))
            return table;

        Run(table.Create);
        HashSet<string> present = ColumnsOf(table.Name);
        foreach (Column<T> column in table.Columns)
        {
            if (!present.Contains(column.Name))
                Run(table.Add(column));
        }

        readyTables.Add(table.Name);
        return table;
    }

    /// <summary>The kind, name and definition of everything in the file's schema.</summary>
    public List<(string Type, string Name, string Sql)> Schema()
    {
        var entries = new List<(string, string, string)>();
        using var entry = new Statement(Handle, "select type, name, sql from sqlite_schema");
        while (entry.Step())
            entries.Add((entry.Text(0), entry.Text(1), entry.Text(2)));
        return entries;
    }

    private HashSet<string> ColumnsOf(string table)
    {
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        using var column = new Statement(Handle, "select name from pragma_table_info(?)");
        column.Bind(0, table);
        while (column.Step())
            names.Add(column.Text(0));
        return names;
    }

    private Statement Prepared(string sql) =>
        prepared.TryGetValue(sql, out Statement? known) ? known : prepared[sql] = new Statement(Handle, sql);

    private void Run(string sql) => Prepared(sql).Run();

    /// <summary>Undone when it is disposed without a commit. One that joined another leaves both to the outer one.</summary>
    public struct Transaction(Sqlite? owner) : IDisposable
    {
        public void Commit()
        {
            owner?.Run("commit");
            owner = null;
        }

        public readonly void Dispose()
        {
            if (owner is null)
                return;

            // Tables made in the transaction go with it. After some errors SQLite has rolled back by itself.
            owner.readyTables.Clear();
            if (owner.InTransaction)
                owner.Run("rollback");
        }
    }
}
