using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Korvine.Game;

/// <summary>The running game's save as a file: its one kept connection, and what is done to the file as a whole.</summary>
public sealed class SaveFile : IDisposable
{
    private Sqlite? connection;

    public static SaveFile Current => Scene.Current.Shared<SaveFile>();

    internal Sqlite Database => connection ??= new Sqlite();

    /// <summary>The name under which a swap keeps the save that it replaced.</summary>
    public const string LastGoodName = "MasterNew.last-good.db";

    /// <summary>Whether a database could take the save's place: it opens, holds a player and passes a load's checks.</summary>
    public static bool IsSound(string path)
    {
        try
        {
            using var candidate = new Sqlite(path);
            return SaveCheck.Read(candidate, new SaveRecords());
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

    /// <summary>
    /// Reads every record into <paramref name="records"/>. A file that holds what no save can hold is kept under another
    /// name, and a new one begun; a failure of the disk is passed on.
    /// </summary>
    /// <returns>Whether the save held a player.</returns>
    internal bool Read(SaveRecords records, Action keptAside)
    {
        try
        {
            return SaveCheck.Read(Database, records);
        }
        catch (Exception e) when (IsFailure(e) && !IsPassing(e) && File.Exists(Sqlite.GetNewConStr()))
        {
            Dispose();
            string kept = DataFolder.SetAside(Sqlite.GetNewConStr(), Sqlite.Companions);
            DataFolder.Current.LockSave();
            Log.Error($"The save could not be read and was kept as '{kept}': {e.Message}");
            keptAside();
            return false;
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

        // Copied, not moved, so that a kill at any point leaves a save in its place.
        string kept = DataFolder.Current.PathOf(LastGoodName);
        File.Copy(save, kept + ".new", overwrite: true);
        File.Move(kept + ".new", kept, overwrite: true);
        File.Move(path, save, overwrite: true);
        DataFolder.Current.LockSave();
    }

    // A locked file, a full or failing disk or a folder that cannot be written says nothing against the save, which will read
    // again later. Only what the file itself holds is a reason to set it aside.
    private static bool IsPassing(Exception e) => e is IOException or UnauthorizedAccessException or SqliteException
    {
        SqliteErrorCode: raw.SQLITE_BUSY or raw.SQLITE_LOCKED or raw.SQLITE_FULL or raw.SQLITE_IOERR or raw.SQLITE_CANTOPEN
            or raw.SQLITE_READONLY or raw.SQLITE_PERM or raw.SQLITE_NOMEM,
    };
}
