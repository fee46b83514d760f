using R3;

namespace Korvine.Game;

public sealed partial class UserDataSystem
{
    private const double RetrySeconds = 2;

    private TableSet unsaved;

    /// <summary>While commits fail, the uptime at which to try the next.</summary>
    private double? retryAt;

    /// <summary>Raised just before a transaction, for checking what a kill leaves against what was meant.</summary>
    internal event Action? Committing;

    private readonly ReactiveProperty<bool> savingOff = new();

    /// <summary>
    /// True while play is not being kept: after a load that could not read the save, and while commits fail. A reload, which
    /// stops saving only until its own load, does not count.
    /// </summary>
    public ReadOnlyReactiveProperty<bool> IsSavingOff => savingOff;

    private bool IsSaving => isInit && isLoad;

    /// <summary>
    /// Marks tables to be written as they stand at the end of the frame. All saves of one frame are one transaction, so a
    /// payment and its purchase are kept or lost together. For the current mode's table use <see cref="ModeData.Save"/>.
    /// </summary>
    public void Save(SaveDataType type) => Mark(TableSet.Of(type));

    /// <summary>
    /// Writes every table of both modes now and waits for the disk, for when no frame follows or the file is about to be read.
    /// </summary>
    /// <returns>False when saving is off or has failed.</returns>
    public bool Flush()
    {
        Mark(TableSet.Everything);
        return Commit() && TryFile(file => file.Database.Checkpoint());
    }

    /// <summary>Whether the live state is the whole of the save. When it is not, tells the player so.</summary>
    public bool RequireCompleteLoad()
    {
        if (!IsSaving)
            notices.OnNext(LoadFailedKey);
        return IsSaving;
    }

    /// <summary>Drops the saves asked for so far and all further ones, for a game that could not be built.</summary>
    public void AbandonSaving() => StopSaving();

    private void Mark(TableSet tables)
    {
        if (IsSaving)
            unsaved |= tables;
    }

    private void StopSaving() => (isInit, unsaved, retryAt) = (false, default, null);

    private void CommitFrame()
    {
        if (!unsaved.IsEmpty && (retryAt is null || Scene.Current.Host.Uptime >= retryAt))
            Commit();
    }

    private bool Commit()
    {
        if (unsaved.IsEmpty)
            return IsSaving;

        try
        {
            Committing?.Invoke();
            Sync(unsaved);
            stored.Write(SaveFile.Current.Database, unsaved);
            (unsaved, retryAt) = (default, null);
            savingOff.Value = false;
            return true;
        }
        catch (Exception e) when (SaveFile.IsFailure(e))
        {
            // The first retry comes at once. Later ones are spaced and silent, since a full disk stays full for a while.
            bool isFirst = retryAt is null;
            (unsaved, retryAt) = (TableSet.Everything, Scene.Current.Host.Uptime + (isFirst ? 0 : RetrySeconds));
            savingOff.Value = true;
            if (isFirst)
            {
                Log.Error($"The game could not be saved: {e.Message}");
                notices.OnNext(SaveFailedKey);
            }

            return false;
        }
    }

    private void Sync(TableSet tables)
    {
        if (tables.Has(SaveDataType.All))
            SyncSaveBefore();
        if (tables.Has(SaveDataType.EventAll))
            SyncEventSaveBefore();
        if (tables.Has(SaveDataType.OwedRewardData))
            stored.Owed = Owed.Rows();
    }

    private void SyncSaveBefore()
    {
        userData.StageIdx = StageIdx.Value;
        userData.BuyInappIDs = StoredList.Join(BuyInappIds);
        userData.Tutorial = StoredList.Join(Tutorial);
        stored.Abilities.Refill(AbilityData);
        stored.Books.Refill(BookData);
        NormalMode.Sync(stored.Normal);
    }

    private void SyncEventSaveBefore()
    {
        Season.Sync();
        EventMode.Sync(stored.Event);
    }
}
