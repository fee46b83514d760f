/*
 * Drives a headless game through both ways of starting over, a reset that costs cash and a
 * rebirth, and checks what each keeps. A test fills the static User state, calls StartOver, and
 * then either reads the database at once, to see what the restart itself wrote, or waits for the
 * reload and looks at the running game. Killing and relaunching the game shows whether memory and
 * disk agree. The last two tests cover the refusals: a rewrite that fails halfway and a save that
 * could not be loaded.
 */
using Korvine.Engine;
using Korvine.Tools;
using Microsoft.Data.Sqlite;
using Qor;

namespace Korvine.Game.Tests;

public sealed class RestartTests : IDisposable
{
    private const int Manager = 41102;
    private const int StakeOut = 45101;
    /// <summary>
    /// Taken from Cash by a reset only: 100 becomes 70, while a rebirth leaves 100.
    /// </summary>
    private const int Price = 30;

    /// <summary>
    /// Columns of UserData that survive both a reset and a rebirth, by property name.
    /// </summary>
    private static readonly string[] account =
    [
        "Tutorial", "BuyInappIDs", "language", "Cash", "ResetCnt", "Rebirth", "VIPEndTicks",
        "isGoTavrinoLink", "isGoPondiqLink", "isGoPellanLink", "isGoTobbleLink", "isGoQuorlinLink",
    ];

    /// <summary>
    /// Columns that survive a rebirth on top of those in account; a reset puts them back to their
    /// defaults.
    /// </summary>
    private static readonly string[] keptByRebirth =
    [
        "Hotdog", "PiggyCash", "MiniCoin", "IAPPoint", "TowerStep", "InAppCount",
        "QuestRewardCnt", "AccQuestRewardCnt", "ADRewardCnt",
    ];

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no case sees another's game or
    /// save.
    /// </summary>
    private readonly HeadlessGame game = new HeadlessGame().StartPastTutorials();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_new_save_holds_what_is_kept_and_nothing_else(bool rebirth)
    {
        FillEverything();
        // Both are taken before the restart: the old values for the kept columns, the defaults for
        // the others. FillEverything sets every int to 7, so the counter of the chosen way is
        // expected at 8.
        Dictionary<string, object?> before = Columns(User.userData), fresh = Columns(new UserData());
        (before["Cash"], before[rebirth ? "Rebirth" : "ResetCnt"]) = (rebirth ? 100 : 100 - Price, 8);

        Assert.True(StartOver(rebirth));

        // Read before the reload, so that nothing the restarted game saves later can hide a row
        // left over or lost.
        using var file = new Sqlite();
        var saved = new SaveRecords();
        saved.ReadProgress(file);
        string[] kept = rebirth ? [.. account, .. keptByRebirth] : account;
        // Every column is compared, so one added to UserData must come back at its default until
        // it is named in a list above.
        Assert.Equal(
            fresh.ToDictionary(column => column.Key, column => kept.Contains(column.Key) ? before[column.Key] : column.Value),
            Columns(file.Load<UserData>()!));

        // Turns the expected counts below into zeros for a reset, which keeps none of these rows.
        int one = rebirth ? 1 : 0;
        Assert.False(saved.Options.BGM);
        Assert.Empty(saved.Books);
        // Of the two cards in the normal mode only the stake-out card outlives a rebirth, and it
        // keeps its level 3.
        Assert.Equal(rebirth ? [(StakeOut, 3)] : [], saved.Normal.Managers.Select(card => (card.ManagerIdx, card.ManagerLv)));
        Assert.Equal([one, one, 0, 0, 0, 0, 0, 0], Sizes(saved.Normal));
        // A rebirth leaves the event mode whole, both of its cards included, where the normal mode
        // loses its rooms, quests and shop.
        Assert.Equal([one, 2 * one, one, one, one, one, one, one], Sizes(saved.Event));
        Assert.Equal((one, 9 * one, rebirth), (saved.Abilities.Count, saved.EventUser.Hotdog, saved.EventRoulette.Level == 4));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_game_comes_back_on_the_first_stage_of_the_normal_mode(bool rebirth)
    {
        (User.StageIdx.Value, User.Hotdog.Value, User.Cash.Value, User.InBusMoney) = (2, 40, Price, 5);
        // The VIP flag is set to the opposite of what the end time says, so the right answer can
        // only come from working it out again.
        User.VIPEndTicks = Now.AddDays(rebirth ? 1 : -1).Ticks;
        Root.ShopSystem.VIP = !rebirth;
        User.LastLoginTime = Now.AddHours(-3);
        User.GameNotifications.Add(new(GameNotificationSystem.NotificationType.Once, Badge, -1, -1));
        User.EventIdx.Value = Tables.Get<EventInfo>().DataList[0].idx;
        GameRoot.isEventMode = true;
        // With the event mode on, this goes to the event's balance. The 40 set above belongs to
        // the normal mode and is what a rebirth must bring back.
        User.Hotdog.Value = 9;
        User.EventLastLoginTime = Now.AddHours(-3);

        Assert.True(StartOver(rebirth));
        Assert.True(UI.IsLocked);
        // A second restart is refused while the first still has the UI locked, or the price and
        // the counter would be charged twice.
        Assert.False(StartOver(rebirth));
        game.WaitForReload();
        game.Host.Run(1);

        Assert.False(GameRoot.isEventMode);
        Assert.Equal((1, rebirth ? 40 : 0, 0), (User.StageIdx.Value, User.Hotdog.Value, (int)User.InBusMoney));
        Assert.Equal((rebirth, rebirth), (Root.ShopSystem.VIP, UI.IsShowing<HUDBottom>()));
        Assert.Equal(rebirth, UI.IsShowing<PageEnd>());
        Assert.True(UI.IsShowing<HUD>());
        Assert.DoesNotContain(User.GameNotifications, badge => badge.Category == Badge);
        // The three hours of absence set above must not carry over into the new game, in either
        // mode.
        Assert.True(Now - User.GetUserLastLoginTime() < TimeSpan.FromMinutes(1));
        Assert.True(Now - User.EventLastLoginTime < TimeSpan.FromMinutes(1));

        // Shows that saving works again after the restart, and that the counter went up by one in
        // the file too.
        User.Money.Value = 77;
        User.Save(SaveDataType.UserData);
        game.Host.Step();
        game.KillAndRestart();
        Assert.Equal((77, rebirth ? 1 : 0, rebirth ? 0 : 1), ((int)User.Money.Value, User.Rebirth, User.ResetCnt));
    }

    [Theory]
    [InlineData(false, "10301 19301 10301 19301")]
    [InlineData(true, "10301 10201 19301 19201 45101 50001 event-10301 event-19301 event-19101")]
    public void Owed_rewards_are_granted_when_they_would_have_been_kept(bool rebirth, string expected)
    {
        (User.Cash.Value, User.Hotdog.Value) = (Price, 0);
        // Each currency line is worth 5. Money and the plain manager card are in no expected list,
        // as neither way of starting over keeps them.
        User.Owed.Owe(
            Currency(Config.MONEY_ITEM_IDX), Currency(Config.CASH_ITEM_IDX), Currency(Config.HOTDOG_ITEM_IDX),
            Currency(Config.EVENT_CASH_ITEM_IDX), Currency(Config.EVENT_HOTDOG_ITEM_IDX),
            new(Config.RewardType.Card, Manager, 1), new(Config.RewardType.Card, StakeOut, 1),
            new(Config.RewardType.Item, Config.NORMAL_KEY_ITEM_IDX, 1));
        // Owed to the event mode. A reset keeps just the two cash lines and turns them into normal
        // ones; a rebirth keeps all three for the event.
        User.Owed.Owe(
            User.EventMode,
            Currency(Config.CASH_ITEM_IDX), Currency(Config.EVENT_CASH_ITEM_IDX), Currency(Config.EVENT_MONEY_ITEM_IDX));

        StartOver(rebirth);

        // The block closes the file before the reload goes on.
        using (var file = new Sqlite())
        {
            var rows = file.LoadCollector<OwedRewardData>();
            Assert.Equal(expected, string.Join(' ', rows.Select(row => (row.IsEvent ? "event-" : "") + row.RewardIdx)));
        }

        game.WaitForReload();
        // A reset pays 30 of 30 and then gets four cash lines of 5, which makes 20. A rebirth pays
        // nothing and gets two lines of cash and two of hotdogs, 10 each; the event's lines are
        // still waiting.
        Assert.Equal((rebirth ? Price + 10 : 20, rebirth ? 10 : 0), (User.Cash.Value, User.Hotdog.Value));
        Assert.Empty(User.Owed.DueTickets());

        static Reward Currency(int idx) => new(Config.RewardType.Currency, idx, 5);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_rewrite_changes_nothing_and_says_so(bool rebirth)
    {
        (User.Cash.Value, User.Money.Value) = (100, 500);
        // Puts the balances on disk before the trigger exists, so the only write that can fail is
        // the restart's own.
        User.Saving.Flush();
        // Makes SQLite abort any insert into EventUserData, which breaks the rewrite from inside
        // the database.
        Execute("create trigger broken before insert on EventUserData begin select raise(abort, 'disk trouble'); end");
        game.Host.ExpectError("disk trouble");

        Assert.False(StartOver(rebirth));

        Execute("drop trigger broken");
        AssertToast(Saving.SaveFailedKey);
        Assert.False(UI.IsLocked);
        Assert.Equal((100, 0, 0), (User.Cash.Value, User.ResetCnt, User.Rebirth));
        // The relaunch proves that the file was rolled back as well, not just the values in
        // memory.
        game.KillAndRestart();
        Assert.Equal((100, 500), (User.Cash.Value, (int)User.Money.Value));
    }

    [Fact]
    public void Half_a_save_is_neither_restarted_nor_uploaded_until_a_restore_has_mended_it()
    {
        User.Cash.Value = 100;
        // This upload with 100 in cash is the copy that the restore at the end must bring back.
        ServerDataManager.Instance.SaveDataToServer();
        game.Host.Step();
        game.Quit();

        // A folder where the log belongs fails as a disk does that will not open the file.
        string log = Path.Combine(game.DataDir, Sqlite.database_new_name + "-wal");
        Directory.CreateDirectory(log);
        game.Launch().Host.ExpectError("saving is off");
        game.WaitForStartUp().Host.Run(5);
        Assert.True(game.Driver.IsShown("HUD/SavingOff"));
        // Lives in memory only. If the upload below went through, the restore would give 60 and
        // not 100.
        User.Cash.Value = 60;

        // The rebirth is tried only because the reset has returned false, so both have to refuse.
        Assert.False(StartOver(rebirth: false) || StartOver(rebirth: true));
        ServerDataManager.Instance.SaveDataToServer();

        Assert.False(UI.IsLocked);
        AssertToast(Saving.LoadFailedKey);
        Assert.Equal(60, User.Cash.Value);

        // The folder has to go first, or the restored save could not be opened either.
        Directory.Delete(log);
        ServerDataManager.Instance.LoadDataFromServer(sceneReset: true);
        game.WaitForReload();
        Assert.Equal((100, true), (User.Cash.Value, User.isLoad));
        Assert.False(game.Driver.IsShown("HUD/SavingOff"));
    }

    private static GameNotificationSystem.NotificationCategory Badge => GameNotificationSystem.NotificationCategory.NewPackage;

    /// <summary>
    /// Both return false when the restart was refused or failed.
    /// </summary>
    private static bool StartOver(bool rebirth) => rebirth ? User.StartRebirth() : User.Reset(Price);

    /// <summary>
    /// Reads the public properties by reflection, so new columns join the comparison by themselves.
    /// </summary>
    private static Dictionary<string, object?> Columns(UserData user) =>
        typeof(UserData).GetProperties().ToDictionary(column => column.Name, column => column.GetValue(user));

    /// <summary>
    /// The last two are not counts but single fields, which FillEverything sets to 1 so that they
    /// read like one row.
    /// </summary>
    private static int[] Sizes(ModeRecords mode) =>
    [
        mode.Items.Count, mode.Managers.Count, mode.Rooms.Count, mode.Quests.Count, mode.Packages.Count, mode.Exchanges.Count,
        mode.RandomCard.itemIdx1, mode.Fish.fish_cnt,
    ];

    /// <summary>
    /// Gives every column and table a value that differs from a new save, so that whatever a
    /// restart fails to clear shows up.
    /// </summary>
    private static void FillEverything()
    {
        foreach (var column in typeof(UserData).GetProperties())
        {
            // Chosen by the type of the current value. A null string matches no type and falls to
            // the last arm, so a column of a type not listed would get a string and throw.
            column.SetValue(User.userData, column.GetValue(User.userData) switch
            {
                int => 7,
                long => 7L,
                bool => true,
                BigInteger => (BigInteger)7,
                DateTime => Now,
                _ => (object)"x",
            });
        }

        (User.Cash.Value, User.OptionData.BGM, User.evtUserData.Hotdog, User.EvtRouletteData.Level) = (100, false, 9, 4);
        User.BuyInappIds.Add("bought");
        User.BookData.Add(new BookData());
        User.AbilityData.Add(new AbilityData());
        foreach (ModeData mode in new[] { User.NormalMode, User.EventMode })
        {
            mode.ItemData.Refill([new ItemData { ItemID = Config.GOLD_KEY_ITEM_IDX, Count = 2 }]);
            mode.ManagerData.Refill([new() { ManagerIdx = Manager }, new() { ManagerIdx = StakeOut, ManagerLv = 3 }]);
            mode.StageData!.RoomState[1] = new RoomData { RoomIndex = 1 };
            mode.QuestData.Refill([new QuestData()]);
            mode.ShopData.packageDatas.Refill([new PackageData()]);
            mode.ExchangeData.Add(new ExchangeData());
            (mode.ShopData.randomCardData.itemIdx1, mode.FishData.fish_cnt) = (1, 1);
        }

        // The old rows must be in the file before the restart, or their absence afterwards would
        // prove nothing.
        User.Saving.Flush();
    }

    /// <summary>
    /// Waits for the toast to open and compares its text through Loc, so the test holds in any
    /// language.
    /// </summary>
    private void AssertToast(string key) =>
        Assert.Contains(game.WaitFor<ToastMessagePopup>().Node.GetAllInChildren<Label>(), label => label.Text == Loc.Text(key));

    /// <summary>
    /// Uses a connection of its own beside the game's. Without pooling the file is let go on
    /// dispose and cannot get in the way of a relaunch.
    /// </summary>
    private void Execute(string sql)
    {
        string path = Path.Combine(game.DataDir, Sqlite.database_new_name);
        using var file = new SqliteConnection($"Data Source={path};Pooling=false");
        file.Open();
        using var command = new SqliteCommand(sql, file);
        command.ExecuteNonQuery();
    }
}
