/*
 * Checks when the player's state reaches the database and what happens if writing or loading
 * fails. Changes gather during a frame and are committed together when the host steps; Flush
 * writes everything at once and reports success. A failed commit is retried, an unreadable or
 * impossible save is set aside under a new name, and a save that cannot be opened turns saving off
 * until a complete load. Tests damage the files between two runs, through the callback of Restart.
 */
using R3;

namespace Korvine.Game.Tests;

public sealed class SavingTests : SaveFixture
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 30, 2)]
    public void AKillKeepsAllOfAFrameOrNoneOfIt(int frames, int cash, int items)
    {
        GainItems();
        // With zero frames nothing is committed, so the restarted game must find neither the cash
        // nor the items.
        Host.Step(frames);

        // The files as they are while the game runs: closing the connection would tidy them up.
        var files = new[] { SavePath, SavePath + "-wal" }.ToDictionary(path => path, File.ReadAllBytes);
        // The bytes go back after the old host has closed its connection, so the new run meets the
        // save and its log as a kill would leave them.
        Restart(between: () => files.ToList().ForEach(file => File.WriteAllBytes(file.Key, file.Value)));

        Assert.Equal((cash, items), (Player.Cash.Value, Player.ItemData.Count));
    }

    [Fact]
    public void SharedCurrenciesFollowTheModeAndRecordsTheirOwnSet()
    {
        var (package, quest) = (new PackageData(), new QuestData());
        Player.Money.Value = 5;
        Player.ShopData.packageDatas.Add(package);
        Player.EvtQuestData.Add(quest);
        Player.Save(SaveDataType.UserData);
        Host.Step();

        // The event quest changes in normal mode and the package in event mode. Each still has to
        // reach its own table, without a save call for either.
        quest.ReceviedProperty.Value = true;
        GameRoot.isEventMode = true;
        package.BuyCntProperty.Value = 3;
        (Player.Money.Value, Player.Cash.Value) = (9, 4);
        Player.Mode.Save(SaveDataType.UserData);
        Host.Step();

        Assert.Equal("1,3", Sql("select ReceviedReward, BuyCount from EventQuestData, PackageData"));
        // Money is kept per mode, so the 9 goes to the event row. Cash is shared but stored in the
        // normal row, which a save of the event's data leaves at 0 until the flush.
        Assert.Equal("5,0,9", Sql("select n.Money, n.Cash, e.Money from UserData n, EventUserData e"));
        Player.Saving.Flush();
        Assert.Equal("5,4", Sql("select Money, Cash from UserData"));
    }

    [Fact]
    public void AFailedCommitRollsBackIsShownOnceAndIsFollowedByAFullSave()
    {
        // The full save gives the tables a known state before the inserts are refused.
        Player.Saving.Flush();
        RefuseWrites("ItemData");
        Host.ExpectError("refused");
        GainItems();
        Player.EventIdx.Value = 3;
        Host.Run(5);

        Assert.False(Player.Saving.Flush());
        // Cash is in a table that accepts writes, so its 0 shows that the whole commit was rolled
        // back.
        Assert.Equal("0", Sql("select Cash from UserData"));
        // Five seconds of running and a failed flush still give a single notice.
        Assert.Equal([Saving.SaveFailedKey], Notices);
        Assert.True(Player.Saving.IsOff.CurrentValue);

        AllowWrites();
        Host.Run(3);
        Assert.False(Player.Saving.IsOff.CurrentValue);
        // The three tables are joined without a condition, so the single user rows repeat beside
        // each item. The 3 was never put up for saving by a call here, and arrives with the full
        // save.
        Assert.Equal("30,3,9 30,3,2", Sql("select Cash, EventIdx, ItemID from UserData, EventUserData, ItemData"));
    }

    [Fact]
    public void AnUnreadableSaveIsKeptUnderANewNameEachTime()
    {
        Restart(() => File.WriteAllText(SavePath, "scrambled"), expectedError: "was kept as");
        Assert.Equal([Saving.KeptAsideKey], Notices);
        // This writes a new save, which the next restart needs for its update to have a row to
        // spoil.
        Assert.True(Player.Saving.Flush());

        Restart(() => Sql("update UserData set Money = 'lots'"), expectedError: "was kept as");
        Assert.Equal([Saving.KeptAsideKey], Notices);
        // The second file took the next number and left the first as it was.
        Assert.Equal("scrambled", File.ReadAllText(Path.Combine(Folder, "MasterNew.unreadable-1.db")));
        Assert.Contains("lots", File.ReadAllText(Path.Combine(Folder, "MasterNew.unreadable-2.db")));
    }

    // A full disk fails where the log would be made; a folder in its place is as unyielding and lasts.
    [Fact]
    public void ASaveThatTheDiskCannotOpenIsNeitherSetAsideNorOverwritten()
    {
        GainItems();
        Host.Step();
        Restart(() => Directory.CreateDirectory(SavePath + "-wal"), expectedError: "saving is off");
        Assert.Equal([Saving.LoadFailedKey], Notices);
        Assert.False(Player.Saving.Flush());
        // GetFiles leaves folders out, so the one match is the save itself and no copy was set
        // aside.
        Assert.Single(Directory.GetFiles(Folder, "MasterNew*"));

        Restart(() => Directory.Delete(SavePath + "-wal"));
        Assert.Equal((30, 2, 0), (Player.Cash.Value, Player.ItemData.Count, Notices.Count));
    }

    [Fact]
    public void AfterAPartialLoadNothingIsWrittenUntilACompleteOne()
    {
        GainItems();
        Host.Step();
        Restart(() => Directory.CreateDirectory(SavePath + "-wal"), expectedError: "saving is off");
        Assert.Equal([Saving.LoadFailedKey], Notices);

        // These gains exist only in memory. The step, the rewrite and the copy must all decline
        // while the load is incomplete.
        GainItems();
        Host.Step();
        Assert.False(Player.Saving.RequireCompleteLoad());
        Assert.False(Player.Saving.TryRewrite(new SaveRecords()));
        Assert.Null(Player.Saving.CopyDatabase());

        Directory.Delete(SavePath + "-wal");
        // The first gain alone is on disk; with the second it would read 60 and 4.
        Assert.Equal("30,2", Sql("select Cash, count(*) from UserData, ItemData"));
        Player.Load();
        // Saving comes back with the complete load, not merely because the obstacle is gone.
        Assert.True(Player.Saving.Flush());
    }

    // Each is what a damaged disk or a hand in the file could leave, and no game ever writes.
    [Theory]
    [InlineData("update UserData set Cash = 'lots'")]
    [InlineData("update UserData set Cash = 2.5")]
    [InlineData("update UserData set Cash = 5000000000")]
    [InlineData("update UserData set Money = '-1'")]
    [InlineData("update UserData set Money = ' 7'")]
    [InlineData("update UserData set Money = '1' || replace(hex(zeroblob(10000)), '00', '0')")]
    [InlineData("update ItemData set Count = -3")]
    [InlineData("insert into RoomData (RoomIndex, Level) values (1, -1)")]
    [InlineData("update UserData set isMaxUpgrade = 2")]
    [InlineData("update UserData set LastLoginTime = -5")]
    [InlineData("update UserData set StageIdx = 51")]
    [InlineData("update EventUserData set EventIdx = 999")]
    [InlineData("delete from UserData")]
    [InlineData("create trigger t after insert on RoomData begin delete from ItemData; end")]
    [InlineData("create view Spy as select * from UserData")]
    [InlineData("create index Fast on ItemData (ItemID)")]
    public void ASaveThatNoGameCouldWriteIsSetAsideWhole(string damage)
    {
        GainItems();
        Host.Step();
        // The save must have been written in full once. Before that a missing user row passes for
        // a new game, as the test after this one shows, and deleting the row would not count as
        // damage.
        Player.Saving.Flush();
        Restart(() =>
        {
            // The longest balance is a 1 with 10,000 zeros: the blob gives 20,000 hex digits and
            // every pair of them becomes one. The cash of 5000000000 is past the 32-bit range.
            Sql(damage);
            // Folds the log into the main file, so the file set aside holds the damage by itself.
            Sql("pragma wal_checkpoint(truncate)");
        }, expectedError: "was kept as");
        byte[] damaged = File.ReadAllBytes(Path.Combine(Folder, "MasterNew.unreadable-1.db"));

        Assert.Equal([Saving.KeptAsideKey], Notices);
        Assert.Equal((0, 0, 1), (Player.Cash.Value, Player.ItemData.Count, Player.StageIdx.Value));
        Assert.True(Player.Saving.Flush());
        Restart();
        Assert.Empty(Notices);
        // Neither a full save nor another start may touch the file that was set aside.
        Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(Folder, "MasterNew.unreadable-1.db")));
    }

    [Fact]
    public void ANewGameKilledBeforeItsFirstFullSaveStartsAgainQuietly()
    {
        // Only an item is added and no user data is put up for saving, so the game dies with a
        // save that is not yet complete.
        Player.ItemData.Add(new ItemData { ItemID = 9, Count = 1 });
        Host.Step();
        Restart();

        Assert.Empty(Notices);
        Assert.Equal("Guest,1", Sql("select ID, count(*) from UserData, ItemData"));
    }

    [Fact]
    public void ARewriteIsAllOrNothingAndSubscriptionsOutlastIt()
    {
        var (seen, loads) = (new List<int>(), 0);
        Player.Cash.Subscribe(seen.Add);
        Player.Loaded += () => loads++;
        GainItems();
        Player.Tutorial.Add("One");
        Player.InBusMoney = 8;
        Host.Step();
        // The new records take over the tutorial list but not the bus money or the items, which
        // must be gone after the load.
        var fresh = new SaveRecords { User = { Cash = 7, Tutorial = Player.Saving.CurrentRecords().User.Tutorial } };

        RefuseWrites("EventFreeFishData");
        Host.ExpectError("refused");
        Assert.False(Player.Saving.TryRewrite(fresh));
        // The refused table comes to light inside the rewrite, yet the old cash and items are all
        // still there.
        Assert.Equal("30,2", Sql("select Cash, count(*) from UserData, ItemData"));
        Assert.True(Player.isInit);

        AllowWrites();
        Player.Save(SaveDataType.All);
        Assert.True(Player.Saving.TryRewrite(fresh));
        // The player in memory still has 30 cash here. Neither this request nor the one made
        // before the rewrite may write that over the new records.
        Player.Save(SaveDataType.All);
        Host.Step();
        Player.Load();

        // The load sets the value on the same property, so the old subscriber sees 7. The rewrite
        // itself announces nothing, which is why the load is the only one counted.
        Assert.Equal([0, 30, 7], seen);
        Assert.Equal(["One"], Player.Tutorial);
        Assert.Equal((1, 0, 0), (loads, Player.ItemData.Count, (int)Player.InBusMoney));
    }

    [Fact]
    public void ACopyHoldsTheLiveStateAndCanTakeTheSavesPlace()
    {
        string download = Path.Combine(Folder, "download.db");
        GainItems();
        // No frame has been stepped since the gain, so the copy has to come from the live state
        // and not from the file.
        byte[] copy = Player.Saving.CopyDatabase()!;
        GainItems();
        Host.Step();

        // An empty file, plain text and the first half of a real copy must each be recognised
        // before a swap.
        foreach (byte[] unsound in new[] { [], "scrambled"u8.ToArray(), copy[..(copy.Length / 2)] })
        {
            File.WriteAllBytes(download, unsound);
            Assert.False(SaveFile.IsSound(download));
        }

        File.WriteAllBytes(download, copy);
        Assert.True(SaveFile.IsSound(download));
        Assert.True(Player.Saving.TryReplaceDatabase(download));
        Player.Load();
        // The second gain had been saved as 60 cash and four items, so these numbers can come only
        // from the copy.
        Assert.Equal((30, 2), (Player.Cash.Value, Player.ItemData.Count));
    }

    /// <summary>
    /// Adds 30 cash and two items without stepping a frame, so the caller decides whether they
    /// reach the disk. Only the cash is put up for saving; the items are saved by being added. Item
    /// 9 comes before item 2 so that a test can see that the order is kept.
    /// </summary>
    private void GainItems()
    {
        Player.Cash.Value += 30;
        Player.Save(SaveDataType.UserData);
        Player.ItemData.Add(new ItemData { ItemID = 9, Count = 1 });
        Player.ItemData.Add(new ItemData { ItemID = 2, Count = 1 });
    }
}
