namespace Korvine.Game;

public sealed partial class UserDataSystem
{
    private const double RetrySeconds = 2;

    private TableSet unsaved;

    /// <summary>While commits fail, the uptime at which to try the next.</summary>
    private double? retryAt;

    /// <summary>Raised just before a transaction, for checking what a kill leaves against what was meant.</summary>
    internal event Action? Committing;

    /// <summary>The save as a whole, and the failures of saving that the player is told of.</summary>
    public Saving Saving { get; }

    internal bool IsSaving => isInit && isLoad;

    /// <summary>
    /// Marks tables to be written as they stand at the end of the frame. All saves of one frame are one transaction, so a
    /// payment and its purchase are kept or lost together. For the current mode's table use <see cref="ModeData.Save"/>.
    /// </summary>
    public void Save(SaveDataType type) => Mark(TableSet.Of(type));

    internal void Mark(TableSet tables)
    {
        if (IsSaving)
            unsaved |= tables;
    }

    internal void StopSaving() => (isInit, unsaved, retryAt) = (false, default, null);

    private void CommitFrame()
    {
        if (!unsaved.IsEmpty && (retryAt is null || Scene.Current.Host.Uptime >= retryAt))
            Commit();
    }

    internal bool Commit()
    {
        if (unsaved.IsEmpty)
            return IsSaving;

        try
        {
            Committing?.Invoke();
            Sync(unsaved);
            stored.Write(SaveFile.Current.Database, unsaved);
            (unsaved, retryAt) = (default, null);
            Saving.SetOff(false);
            return true;
        }
        catch (Exception e) when (SaveFile.IsFailure(e))
        {
            // The first retry comes at once. Later ones are spaced and silent, since a full disk stays full for a while.
            bool isFirst = retryAt is null;
            (unsaved, retryAt) = (TableSet.Everything, Scene.Current.Host.Uptime + (isFirst ? 0 : RetrySeconds));
            Saving.SetOff(true);
            if (isFirst)
            {
                Log.Error($"The game could not be saved: {e.Message}");
                Saving.Announce(Saving.SaveFailedKey);
            }

            return false;
        }
    }

    /// <summary>Brings every record up to the live state, and returns them.</summary>
    internal SaveRecords SyncAll()
    {
        Sync(TableSet.Everything);
        return stored;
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
