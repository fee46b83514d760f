namespace Korvine.Game;

// The save as a whole. A failure here is logged and returned, changes nothing, and is the caller's to show.
public sealed partial class UserDataSystem
{
    /// <summary>The records as they stand now, to pick from for <see cref="TryRewrite"/>. They are live: change none.</summary>
    public SaveRecords CurrentRecords()
    {
        Sync(TableSet.Everything);
        return stored;
    }

    /// <summary>
    /// Replaces every table in one transaction, in place of this frame's saves. On success saving is off until
    /// <see cref="Load"/>.
    /// </summary>
    public bool TryRewrite(SaveRecords records)
    {
        if (!isLoad || !TryFile(file => records.Write(file.Database, TableSet.Everything)))
            return false;
        StopSaving();
        return true;
    }

    /// <summary>The bytes of a database that holds the live state, or null when that could not be saved or copied.</summary>
    public byte[]? CopyDatabase()
    {
        byte[]? copy = null;
        return Flush() && TryFile(file => copy = file.Copy()) ? copy : null;
    }

    /// <summary>
    /// Moves a database that passed <see cref="SaveFile.IsSound"/> from beside the save into its place. On success saving
    /// is off until <see cref="Load"/>.
    /// </summary>
    public bool TryReplaceDatabase(string path)
    {
        if (!TryFile(file => file.ReplaceWith(path)))
            return false;
        StopSaving();
        return true;
    }

    internal static bool TryFile(Action<SaveFile> work)
    {
        try
        {
            work(SaveFile.Current);
            return true;
        }
        catch (Exception e) when (SaveFile.IsFailure(e))
        {
            Log.Error($"The save file could not be written: {e.Message}");
            return false;
        }
    }
}
