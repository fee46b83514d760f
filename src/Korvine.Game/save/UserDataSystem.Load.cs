namespace Korvine.Game;

public sealed partial class UserDataSystem
{
    /// <summary>Raised after every load: the time to make anew what was derived from records or subscribed to them.</summary>
    public event Action? Loaded;

    /// <summary>False before the first load has ended, and from <see cref="Reload"/> to the end of the next.</summary>
    public bool isInit { get; private set; }

    /// <summary>False after a load that could not read everything, since a save would then overwrite what it missed.</summary>
    public bool isLoad { get; private set; } = true;

    private bool hadPlayer;

    public IEnumerable<Wait> WaitLoad()
    {
        Load();
        yield return Wait.Until(() => isInit);
    }

    /// <summary>Commits the saves asked for so far, and drops all further ones until the next load has ended.</summary>
    public void Reload()
    {
        Commit();
        StopSaving();
    }

    /// <summary>Reads the save and builds the live state. A failure is told through <see cref="Saving.Notices"/>.</summary>
    public void Load()
    {
        Reload();
        ReadRecords();
        ConnectReadOnlyDatas();
        ConnectReadOnlyEvtDatas();
        Owed.Connect(stored.Owed);
        isInit = true;
        if (ShortenBoostsFromTheFuture())
        {
            Save(SaveDataType.UserData);
            Save(SaveDataType.EventUserData);
        }

        // A new game's first commit holds its player, so that no file is ever left with progress and no player.
        if (!hadPlayer)
            Mark(TableSet.Everything);
        Log.Guard(Loaded);
    }

    private void ReadRecords()
    {
        stored = new SaveRecords();
        try
        {
            hadPlayer = SaveFile.Current.Read(stored, keptAside: () =>
            {
                stored = new SaveRecords();
                Saving.Announce(Saving.KeptAsideKey);
            });
            isLoad = true;
            Saving.SetOff(false);
        }
        catch (Exception e) when (SaveFile.IsFailure(e))
        {
            isLoad = false;
            Saving.SetOff(true);
            Log.Error($"The save could not be loaded, so saving is off: {e.Message}");
            Saving.Announce(Saving.LoadFailedKey);
        }
    }

    private void ConnectReadOnlyDatas()
    {
        Currencies.ConnectModeCurrencies();
        Cash.Value = userData.Cash;
        PiggyCash.Value = userData.PiggyCash;
        MiniCoin.Value = userData.MiniCoin;
        RouletteCoin.Value = userData.RouletteCoin;
        isMaxUpgrade.Value = userData.isMaxUpgrade;
        UIMoney.Value = Money.Value;
        UIHotdog.Value = Hotdog.Value;
        UICash.Value = Cash.Value;
        StageIdx.Value = userData.StageIdx == 0 ? 1 : userData.StageIdx;
        AbilityData.Refill(stored.Abilities);
        BookData.Refill(stored.Books);
        stored.Books.ForEach(entry => entry.RefreshRemainTime());
        BuyInappIds.Merge(userData.BuyInappIDs);
        Tutorial.Merge(userData.Tutorial);
        EmptyClosedSlot(2, "jailer_2nd_slot");
        EmptyClosedSlot(3, "jailer_3rd_slot");
        NormalMode.Connect(stored.Normal);
    }

    private void ConnectReadOnlyEvtDatas()
    {
        Season.Connect();
        EvtRouletteCoin.Value = evtUserData.RouletteCoin;
        EventMode.Connect(stored.Event);
    }

    private void EmptyClosedSlot(int slot, string feature)
    {
        foreach (RoomData room in stored.Normal.Rooms)
        {
            if (Rebirth <= 0 && StageIdx.Value < ContentsOpen.Stage(feature))
                room.ManagerSlot(slot).Value = -1;
        }
    }
}
