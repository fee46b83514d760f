using R3;

namespace Korvine.Game;

/// <summary>
/// The save as a whole: whether play is being kept, the failures of saving and loading that the player must be told of, and
/// what is done to the whole file at once (writing it now, copying it, rewriting it from chosen records, swapping in another).
/// The game root shows the notices, flushes before leaving and abandons a game that could not be built; the HUD shows that
/// saving is off; the cloud and the restarts copy, rewrite and swap; tests and tools read the current records. The player's
/// state reports the failures of its own loads and commits here, and keeps the commits themselves.
/// </summary>
/// <remarks>A failure on the file is logged and returned, changes nothing, and is the caller's to show.</remarks>
public sealed class Saving
{
    public const string SaveFailedKey = "toast_data_save_fail";
    public const string LoadFailedKey = "toast_data_load_fail";
    public const string KeptAsideKey = "toast_data_kept_aside";

    private readonly UserDataSystem player;
    private readonly ReplaySubject<string> notices = new();
    private readonly ReactiveProperty<bool> isOff = new();

    internal Saving(UserDataSystem player) => this.player = player;

    /// <summary>The text keys of failures to show the player, including those from before the subscription.</summary>
    public Observable<string> Notices => notices;

    /// <summary>
    /// True while play is not being kept: after a load that could not read the save, and while commits fail. A reload, which
    /// stops saving only until its own load, does not count.
    /// </summary>
    public ReadOnlyReactiveProperty<bool> IsOff => isOff;

    /// <summary>Tells the player of a failure, by the key of its text.</summary>
    internal void Announce(string key) => notices.OnNext(key);

    /// <summary>Set by the player's state as its loads and commits fail or succeed.</summary>
    internal void SetOff(bool off) => isOff.Value = off;

    /// <summary>
    /// Writes every table of both modes now and waits for the disk, for when no frame follows or the file is about to be read.
    /// </summary>
    /// <returns>False when saving is off or has failed.</returns>
    public bool Flush()
    {
        player.Mark(TableSet.Everything);
        return player.Commit() && TryFile(file => file.Database.Checkpoint());
    }

    /// <summary>Whether the live state is the whole of the save. When it is not, tells the player so.</summary>
    public bool RequireCompleteLoad()
    {
        if (!player.IsSaving)
            Announce(LoadFailedKey);
        return player.IsSaving;
    }

    /// <summary>Drops the saves asked for so far and all further ones, for a game that could not be built.</summary>
    public void Abandon() => player.StopSaving();

    /// <summary>The records as they stand now, to pick from for <see cref="TryRewrite"/>. They are live: change none.</summary>
    public SaveRecords CurrentRecords() => player.SyncAll();

    /// <summary>
    /// Replaces every table in one transaction, in place of this frame's saves. On success saving is off until
    /// <see cref="UserDataSystem.Load"/>.
    /// </summary>
    public bool TryRewrite(SaveRecords records)
    {
        if (!player.isLoad || !TryFile(file => records.Write(file.Database, TableSet.Everything)))
            return false;
        player.StopSaving();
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
    /// is off until <see cref="UserDataSystem.Load"/>.
    /// </summary>
    public bool TryReplaceDatabase(string path)
    {
        if (!TryFile(file => file.ReplaceWith(path)))
            return false;
        player.StopSaving();
        return true;
    }

    /// <summary>Runs work on the save file, and logs and returns a failure of the disk or the file instead of throwing it.</summary>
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
