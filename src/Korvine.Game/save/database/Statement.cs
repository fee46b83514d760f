using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Korvine.Game;

/// <summary>
/// A prepared SQL statement, with parameters and columns counted from 0. Unlike a command it boxes no value and never
/// waits for a lock, which matters because the game saves several times a second on its main thread.
/// </summary>
internal sealed class Statement : IDisposable
{
    private readonly sqlite3 database;
    private readonly sqlite3_stmt handle;

    public Statement(sqlite3 database, string sql)
    {
        this.database = database;
        Check(raw.sqlite3_prepare_v2(database, sql, out handle));
    }

    public void Bind(int parameter, long value) => Check(raw.sqlite3_bind_int64(handle, parameter + 1, value));

    public void Bind(int parameter, string value) => Check(raw.sqlite3_bind_text(handle, parameter + 1, value));

    /// <summary>An empty column reads as 0. Any other kind of value is no integer that the game wrote.</summary>
    /// <exception cref="FormatException">The column holds text, a fraction or bytes.</exception>
    public long Integer(int column) => raw.sqlite3_column_type(handle, column) switch
    {
        raw.SQLITE_INTEGER => raw.sqlite3_column_int64(handle, column),
        raw.SQLITE_NULL => 0,
        _ => throw Unexpected(column, "an integer"),
    };

    /// <summary>An empty column reads as the empty text.</summary>
    /// <exception cref="FormatException">The column holds a number or bytes.</exception>
    public string Text(int column) => raw.sqlite3_column_type(handle, column) switch
    {
        raw.SQLITE_TEXT => raw.sqlite3_column_text(handle, column).utf8_to_string() ?? "",
        raw.SQLITE_NULL => "",
        _ => throw Unexpected(column, "text"),
    };

    /// <summary>The name of a column of the current row, for messages.</summary>
    public string Name(int column) => raw.sqlite3_column_name(handle, column).utf8_to_string() ?? $"#{column}";

    /// <summary>Moves to the next row. After the last one, or a failure, the statement is ready to run again.</summary>
    public bool Step()
    {
        if (raw.sqlite3_step(handle) == raw.SQLITE_ROW)
            return true;
        Check(raw.sqlite3_reset(handle));
        return false;
    }

    public void Run()
    {
        while (Step())
        {
        }
    }

    public void Dispose() => handle.Dispose();

    private FormatException Unexpected(int column, string wanted) =>
        new($"The column '{Name(column)}' holds something other than {wanted}.");

    private void Check(int result) => SqliteException.ThrowExceptionForRC(result, database);
}
