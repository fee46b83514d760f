using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Korvine.Game;

/// <summary>The running game's save as a file: its one kept connection, and what is done to the file as a whole.</summary>
public sealed class SaveFile : IDisposable
{
    private Sqlite? connection;

    public static SaveFile Current => Scene.Current.Shared<SaveFile>();

    internal Sqlite Database => connection ??= new Sqlite();

    /// <summary>Whether a database could take the save's place: it opens, holds a player, and every table reads.</summary>
    public static bool IsSound(string path)
    {
        try
        {
            using var candidate = new Sqlite(path);
            new SaveRecords().ReadProgress(candidate);
            return candidate.Load<UserData>() is not null;
        }
        catch (Exception e) when (IsFailure(e))
        {
            Log.Warning($"'{Path.GetFileName(path)}' is not a readable save: {e.Message}");
            return false;
        }
    }

    /// <summary>Closes the connection; the next use opens it again.</summary>
    public void Dispose()
    {
        connection?.Dispose();
        connection = null;
    }

    /// <summary>What the disk or a damaged file can cause, as opposed to a bug.</summary>
    internal static bool IsFailure(Exception e) =>
        e is SqliteException or IOException or UnauthorizedAccessException or FormatException or ArgumentOutOfRangeException;

    /// <summary>Reads the player's row. A file that does not give it is kept under another name, and a new one begun.</summary>
    internal UserData ReadPlayer(Action keptAside)
    {
        try
        {
            return Database.Load<UserData>() ?? new UserData();
        }
        catch (Exception e) when (IsFailure(e) && !IsPassing(e) && File.Exists(Sqlite.GetNewConStr()))
        {
            Dispose();
            string kept = DataFolder.SetAside(Sqlite.GetNewConStr(), Sqlite.Companions);
            Log.Error($"The save could not be read and was kept as '{kept}': {e.Message}");
            keptAside();
            return new UserData();
        }
    }

    internal byte[] Copy()
    {
        string path = Sqlite.GetNewConStr() + ".copy";
        File.Delete(path);
        try
        {
            Database.CopyTo(path);
            return File.ReadAllBytes(path);
        }
        finally
        {
            File.Delete(path);
        }
    }

    internal void ReplaceWith(string path)
    {
        string save = Sqlite.GetNewConStr();
        Dispose();

        // Closing removes the log. One that survives would be played into the new database.
        foreach (string suffix in Sqlite.Companions)
            File.Delete(save + suffix);
        File.Move(path, save, overwrite: true);
    }

    // A locked file, a full or failing disk or a folder that cannot be written says nothing against the save, which will read
    // again later. Only what the file itself holds is a reason to set it aside.
    private static bool IsPassing(Exception e) => e is IOException or UnauthorizedAccessException or SqliteException
    {
        SqliteErrorCode: raw.SQLITE_BUSY or raw.SQLITE_LOCKED or raw.SQLITE_FULL or raw.SQLITE_IOERR or raw.SQLITE_CANTOPEN
            or raw.SQLITE_READONLY or raw.SQLITE_PERM or raw.SQLITE_NOMEM,
    };
}
