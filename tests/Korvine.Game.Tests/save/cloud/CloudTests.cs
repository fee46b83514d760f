/*
 * Checks storing the save in the cloud and restoring it, against a local folder and against a
 * small HTTP server in the test process. Start boots the game with or without a server address and
 * registers callbacks that write each result into a shared list of outcomes. Save and Restore send
 * a request and wait in real time until the screen unlocks or the game reloads. The tests then
 * compare the outcomes, the player's state and the files on disk, so that a failed restore is
 * shown to leave all of them alone.
 */
using System.Net.Http.Headers;
using System.Text.Json.Nodes;
using Korvine.Engine;
using Korvine.Tools;
using Qor;

namespace Korvine.Game.Tests;

public sealed class CloudTests : IDisposable
{
    private readonly HeadlessGame game = new();
    private readonly LoopbackServer server = new();
    /// <summary>
    /// Collects results in the order they arrive. AssertFailed empties it, so a test with several
    /// requests can judge them one by one.
    /// </summary>
    private readonly List<string> outcomes = [];

    /// <summary>
    /// Looked up on every use, because the tests quit and restart the game and a kept reference
    /// could belong to an earlier run.
    /// </summary>
    private static ServerDataManager Cloud => ServerDataManager.Instance;

    private static string UserId => SignInManager.Instance.UserId;

    private string SignInFile => Path.Combine(game.DataDir, AccountFile.FileName);

    public void Dispose()
    {
        // One test has already disposed of the server by this time, so disposing of it must be
        // repeatable.
        server.Dispose();
        game.Dispose();
    }

    [Fact]
    public void The_folder_stores_a_save_within_a_frame_and_gives_it_back_in_a_later_run()
    {
        Start();
        // Without an address the folder serves as the cloud, and a player who has saved nothing
        // gets a null answer.
        Assert.Null(Peek());
        (User.Cash.Value, User.OptionData.SlowGraphic, User.evtUserData.Hotdog) = (120, true, 9);
        Cloud.SaveDataToServer();
        // The lock goes on within the call itself and comes off in the next frame.
        Assert.True(UI.IsLocked);
        game.Host.Step();
        Assert.False(UI.IsLocked);
        long savedAt = Cloud.SaveDateTime.Ticks;
        (User.Cash.Value, User.OptionData.SlowGraphic, User.evtUserData.Hotdog) = (5, false, 0);

        game.Quit();
        Start();
        // Cash is still 5 after the peek: asking for the copy without a scene reset shows it but
        // does not apply it.
        Assert.Equal((savedAt, 5), (Peek()?.items.saveDate, User.Cash.Value));
        // An old login time makes the check below meaningful, since after the restore it must be
        // less than a minute old.
        User.LastLoginTime = Now.AddHours(-3);
        Restore();

        Assert.Equal(["saved", "restored"], outcomes);
        // The frame rate of 30 comes from the restored slow graphics option, so options have to be
        // applied and not only loaded.
        Assert.Equal((120, 9, 30), (User.Cash.Value, User.evtUserData.Hotdog, game.Host.Graphics.FrameRate));
        Assert.True(Now - User.GetUserLastLoginTime() < TimeSpan.FromMinutes(1));
        Assert.True(UI.IsShowing<HUD>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_was_bought_here_outlasts_an_older_copy_and_a_kill_straight_after_the_swap(bool kill)
    {
        Start();
        Save();
        // Both purchases are made after the upload, so the copy in the cloud knows nothing of
        // them.
        long vipEnd = User.VIPEndTicks = Now.AddDays(7).Ticks;
        User.BuyInappIds.Add(ShopSystem.PermanentVipIds[1]);

        Cloud.LoadDataFromServer(sceneReset: true);
        // Stops at the moment the reload begins, with the copy already swapped in. The kill then
        // falls before the new scene could carry the purchases over in memory.
        game.Host.RunUntil(() => Root.IsReloading);
        if (kill)
            game.KillAndRestart();
        game.WaitForReload();

        Assert.Equal((vipEnd, true), (User.VIPEndTicks, ShopSystem.OwnsPermanentVip));
        // The live shop state and the full set of permanent ids are asked for only in the run
        // without a kill.
        Assert.True(kill || (Root.ShopSystem.VIP && ShopSystem.PermanentVipIds.All(User.BuyInappIds.Contains)));
    }

    [Fact]
    public void A_restore_in_the_event_comes_back_in_the_normal_game_with_the_passes_of_the_open_event()
    {
        Start();
        (User.Hotdog.Value, User.EventIdx.Value) = (40, Root.EventManager.current_opend_event_idx);
        Save();
        // The pass is bought after the upload and has to outlive the older copy, while the premium
        // pass, never bought, must not appear.
        Root.ShopSystem.EventPass = true;
        // Moves the player to another season and into event mode, so the restore has to undo both
        // and bring back the 40.
        User.EventIdx.Value = Tables.Get<EventInfo>().DataList[0].idx;
        GameRoot.isEventMode = true;
        User.Hotdog.Value = 9;

        Restore();

        Assert.Equal((false, 40), (GameRoot.isEventMode, User.Hotdog.Value));
        Assert.Equal((true, false), (Root.ShopSystem.EventPass, Root.ShopSystem.EventPassPremium));
        Assert.Contains(ShopSystem.EventPassProduct, User.BuyInappIds);
    }

    [Fact]
    public void Over_http_the_save_goes_up_with_the_token_and_comes_back_and_no_secret_is_logged()
    {
        Start(server.Address);
        User.Cash.Value = 120;
        Save();

        JsonObject sent = JsonNode.Parse(server.Body)!.AsObject();
        // The order of the fields is checked too, not only their presence.
        Assert.Equal(["userid", "saveDate", "binary"], sent.Select(field => field.Key));
        Assert.Equal((UserId, Cloud.SaveDateTime.Ticks), ((string?)sent["userid"], (long)sent["saveDate"]!));
        Assert.Equal("POST /api/SaveUserData HTTP/1.1", server.Head[0]);
        Assert.Contains("Content-Type: aaplication/json", server.Head);
        Assert.Contains($"Authorization: Bearer {SignInManager.Instance.Token}", server.Head);

        User.Cash.Value = 5;
        // The uploaded body serves unchanged as the items of the reply, because both use the same
        // three fields.
        server.Reply = $$"""{"result":1,"items":{{server.Body}}}""";
        Restore();

        Assert.Equal(("POST /api/LoadUserData HTTP/1.1", $$"""{"userid":"{{UserId}}"}"""), (server.Head[0], server.Body));
        Assert.Equal(["saved", "restored"], outcomes);
        Assert.Equal(120, User.Cash.Value);
        // The first 20 characters of the save are enough to find it in a log entry, even one that
        // was cut short.
        string[] secrets = [UserId, SignInManager.Instance.Token, ((string)sent["binary"]!)[..20]];
        Assert.DoesNotContain(game.Host.Logged, entry => secrets.Any(entry.Message.Contains));
    }

    [Fact]
    public void A_bad_reply_is_a_failure_that_unlocks_and_leaves_the_game_alone()
    {
        Start(server.Address);
        game.Host.ExpectError("");
        // This copy is taken before the cash changes, so a restore that slipped through would show
        // in the balance.
        string save = User.DataToString()!;
        User.Cash.Value = 5;
        HUD? hud = UI.GetUI<HUD>();

        string[] badAnswers = ["""{"result":0}""", """{"result":2}""", """{"result":"1"}""", "{}", "[]", "null", "", "<html>"];
        foreach (string reply in badAnswers)
        {
            (server.Reply, server.Status) = (reply, reply == "<html>" ? 502 : 200);
            Save();
            AssertFailed("save failed", reply);
        }

        // The last copy is cut to half its length, rounded down to a multiple of four: 1004
        // characters become 125 * 4 = 500. It therefore still decodes as Base64 and only the
        // database inside is incomplete.
        string[] badCopies =
        [
            """{"result":1}""", """{"result":1,"items":null}""",
            Copy(save, user: "somebody"), Copy(save, date: -1), Copy("not Base64!"), Copy(""),
            Copy(Convert.ToBase64String(new byte[4096])), Copy(save[..(save.Length / 8 * 4)]),
        ];
        foreach (string reply in badAnswers.Concat(badCopies))
        {
            server.Reply = reply;
            Restore();
            AssertFailed("restore failed", reply);
        }

        // A reload would have built a new HUD, so the same object shows that none took place.
        Assert.Same(hud, UI.GetUI<HUD>());
        Assert.Empty(Directory.GetFiles(game.DataDir, "*.download*"));
        // Reads the balance from disk again, as the check in memory could not show what was saved.
        game.Restart();
        Assert.Equal(5, User.Cash.Value);

        static string Copy(string binary, string? user = null, long date = 1) =>
            $$$"""{"result":1,"items":{"binary":"{{{binary}}}","saveDate":{{{date}}},"userid":"{{{user ?? UserId}}}"}}""";
    }

    // Each is a copy that the server may hold, in a reply that is well formed and names this player.
    [Theory]
    [InlineData("a stage the game lacks", "update UserData set StageIdx = 51")]
    [InlineData("a trigger on the rooms", "create trigger t before insert on RoomData begin select raise(abort, 'no'); end")]
    [InlineData("a view in place of a table", "drop table ItemData; create view ItemData as select 1, 2")]
    [InlineData("another player's save", "update UserData set ID = 'f00d'")]
    [InlineData("negative balances", "update UserData set Cash = -500, Money = '-1'")]
    [InlineData("no player", "delete from UserData")]
    [InlineData("text for a number", "update UserData set Hotdog = 'many'")]
    [InlineData(
        "more rows than any save",
        "with recursive n(i) as (select 1 union all select i + 1 from n where i <= 10000) insert into ItemData select i, 1 from n")]
    public void A_copy_that_no_game_of_this_player_wrote_is_refused_and_the_save_stays_byte_for_byte(string what, string damage)
    {
        Start(server.Address);
        game.Host.ExpectError("");
        User.Cash.Value = 5;
        // The case with too many rows counts up to 10001, since the recursion still adds one at
        // 10000. The copy is otherwise a real save of this player.
        string copy = Damaged(User.DataToString()!, damage);
        byte[] before = File.ReadAllBytes(SavePath);

        server.Reply = CopyReply(copy);
        Restore();

        AssertFailed("restore failed", what);
        Assert.Equal(before, File.ReadAllBytes(SavePath));
        // Gives a reload that was wrongly set off the time to appear.
        game.Host.Run(3);
        Assert.True(UI.IsShowing<HUD>() && !Root.IsReloading);
        game.Restart();
        Assert.Equal(5, User.Cash.Value);
    }

    [Fact]
    public void A_reply_beyond_the_cap_is_a_failure_that_is_never_read_whole()
    {
        Start(server.Address);
        game.Host.ExpectError("");
        string binary = User.DataToString()!;
        // The padding alone is as long as the cap, so with the copy and the JSON around it the
        // reply is certain to exceed it.
        server.Reply = CopyReply(binary + new string('A', ServerDataManager.MostReplyBytes));

        Restore();

        AssertFailed("restore failed", "a reply larger than the cap");
        Assert.False(Root.IsReloading);
    }

    [Fact]
    public void A_restore_keeps_the_save_it_replaced_as_the_last_good_one()
    {
        Start(server.Address);
        User.Cash.Value = 120;
        server.Reply = CopyReply(User.DataToString()!);
        User.Cash.Value = 7;
        User.Save(SaveDataType.UserData);
        // The 7 must be on disk before the restore, since it is the replaced file that is kept.
        game.Host.Step();

        Restore();

        Assert.Equal(120, User.Cash.Value);
        // Opens the kept file directly, without pooling, so that no handle outlives the test.
        // SQLite returns integers as long, hence 7L.
        using var kept = new Microsoft.Data.Sqlite.SqliteConnection(
            $"Data Source={Path.Combine(game.DataDir, SaveFile.LastGoodName)};Pooling=False");
        kept.Open();
        using var read = new Microsoft.Data.Sqlite.SqliteCommand("select Cash from UserData", kept);
        Assert.Equal(7L, read.ExecuteScalar());
    }

    [Theory]
    [InlineData("silent", "did not answer in time")]
    [InlineData("gone", "Server Data Manager")]
    [InlineData("unencrypted", "must be an HTTPS address")]
    [InlineData("unwritable", "Server Data Manager")]
    public void A_cloud_that_cannot_be_reached_is_a_failure(string trouble, string error)
    {
        // An empty address selects the folder, so that case fails on the file system. The silent
        // and gone cases use the loopback server.
        Start(trouble switch { "unencrypted" => "http://cloud.invalid", "unwritable" => "", _ => server.Address });
        game.Host.ExpectError(error);
        (server.Reply, Cloud.Timeout) = (null, TimeSpan.FromMilliseconds(200));
        // Matters only when the folder is the cloud: a file with its name keeps it from being
        // created.
        File.WriteAllText(Path.Combine(game.DataDir, game.Settings.CloudFolder), "a file where the folder belongs");
        if (trouble == "gone")
            server.Dispose();

        Save();

        AssertFailed("save failed", trouble);
        Assert.Contains(game.Host.Logged, entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public void A_sound_copy_that_comes_after_the_limit_is_a_failure_and_never_swapped_in()
    {
        Start(server.Address);
        game.Host.ExpectError("did not answer in time");
        string copy = User.DataToString()!;
        User.Cash.Value = 5;
        User.Save(SaveDataType.UserData);
        server.Reply = $$$"""{"result":1,"items":{"binary":"{{{copy}}}","saveDate":1,"userid":"{{{UserId}}}"}}""";
        (server.Delay, Cloud.Timeout) = (TimeSpan.FromSeconds(3), TimeSpan.FromSeconds(1));

        Cloud.LoadDataFromServer(sceneReset: true);
        WaitForAnswer();
        AssertFailed("restore failed", "a late answer");
        // Waits three more seconds of real time, counted from the failure. The delayed answer is
        // then past due, and a late swap would have had its chance.
        var sinceFailure = System.Diagnostics.Stopwatch.StartNew();
        game.Host.RunUntil(() =>
        {
            Thread.Sleep(5);
            return sinceFailure.Elapsed > TimeSpan.FromSeconds(3);
        }, limit: 600);

        Assert.Equal((5, false), (User.Cash.Value, Root.IsReloading));
        // The failure was cleared from the list above, so any late result would be the only entry.
        Assert.Empty(outcomes);
    }

    [Fact]
    public void Without_a_sign_in_a_request_is_refused_and_signs_in_for_the_next()
    {
        // A folder in the place of the sign-in file makes signing in fail. Deleting it below lets
        // the next attempt succeed.
        Directory.CreateDirectory(SignInFile);
        Start();
        game.Host.ExpectError("Not Logged In");
        Assert.Equal("-", UserId);
        Directory.Delete(SignInFile);

        Save();
        // The refused request signs the player in on the side. The toast marks that this is over,
        // and only then can the second save pass.
        game.WaitFor<ToastMessagePopup>();
        Save();

        Assert.Equal(["refused", "saved"], outcomes);
        // On Unix the file that holds the sign-in may be readable and writable by its owner alone.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(SignInFile));
    }

    [Fact]
    public void A_development_build_that_is_not_signed_in_uses_its_test_id()
    {
        Directory.CreateDirectory(SignInFile);
        // Set before Start, which changes only the address and so keeps the development flag.
        game.Settings = new GameSettings { Development = true };
        Start();

        Save();

        Assert.Equal(game.Settings.EditorKey, Peek()?.items.userid);
    }

    [Fact]
    public async Task The_folder_serves_only_the_token_that_saved_and_takes_no_id_for_a_path()
    {
        // The folder cloud is plugged in as the message handler of the client, so no socket is
        // involved and the host in the address is never contacted.
        using var client = new HttpClient(new FolderCloud(Path.Combine(game.DataDir, "cloud")));

        // The order counts: the first save with a token claims the id, and after that another
        // token can neither overwrite nor read it.
        int[] results =
        [
            await Post("SaveUserData", token: null), await Post("SaveUserData", "mine"), await Post("SaveUserData", "theirs"),
            await Post("LoadUserData", token: null), await Post("LoadUserData", "mine"), await Post("LoadUserData", "theirs"),
        ];

        Assert.Equal([0, 1, 0, 0, 1, 0], results);
        // The id would lead out of the cloud folder into this one if it were used as a path, so a
        // file here would give it away.
        Assert.Empty(Directory.GetFiles(game.DataDir));

        async Task<int> Post(string path, string? token)
        {
            client.DefaultRequestHeaders.Authorization = token is null ? null : new AuthenticationHeaderValue("Bearer", token);
            using var body = new StringContent("""{"userid":"../outside","saveDate":1,"binary":"AA=="}""");
            using HttpResponseMessage reply = await client.PostAsync("https://localhost/" + path, body);
            return (int)JsonNode.Parse(await reply.Content.ReadAsStringAsync())!["result"]!;
        }
    }

    private string SavePath => Path.Combine(game.DataDir, Sqlite.database_new_name);

    private string CopyReply(string binary) =>
        $$$"""{"result":1,"items":{"binary":"{{{binary}}}","saveDate":1,"userid":"{{{UserId}}}"}}""";

    // Changes a copy of the save as a server or a hand could.
    private string Damaged(string binary, string sql)
    {
        string path = Path.Combine(game.DataDir, "damaged.db");
        File.WriteAllBytes(path, Convert.FromBase64String(binary));
        // The connection must be closed before the file is read below, and without pooling closing
        // it really releases the file.
        using (var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False"))
        {
            connection.Open();
            using var command = new Microsoft.Data.Sqlite.SqliteCommand(sql, connection);
            command.ExecuteNonQuery();
        }

        string damaged = Convert.ToBase64String(File.ReadAllBytes(path));
        File.Delete(path);
        return damaged;
    }

    /// <summary>
    /// Boots the game against the given address, or against the folder if it is empty. The settings
    /// must be in place first, and the callbacks are registered after every start because they
    /// belong to the running game's cloud manager.
    /// </summary>
    private void Start(string address = "")
    {
        game.Settings = game.Settings with { CloudAddress = address };
        game.StartPastTutorials();
        Cloud.SetOnSuccess(isSave => outcomes.Add(isSave ? "saved" : "restored"));
        Cloud.SetOnFailure(isSave => outcomes.Add(isSave ? "save failed" : "restore failed"));
        Cloud.SetOnUIUpdate(() => outcomes.Add("refused"));
    }

    private void Save()
    {
        Cloud.SaveDataToServer();
        WaitForAnswer();
    }

    /// <summary>
    /// Serves for refused restores as well, so waiting for the reload has to return when none has
    /// begun.
    /// </summary>
    private void Restore()
    {
        Cloud.LoadDataFromServer(sceneReset: true);
        WaitForAnswer();
        game.WaitForReload();
    }

    /// <summary>
    /// Asks for the stored copy without applying it, and returns null if there is none. It demands
    /// exactly one answer and adds nothing to the outcomes.
    /// </summary>
    private ServerDataManager.ResultLoadData? Peek()
    {
        List<ServerDataManager.ResultLoadData?> answers = [];
        Cloud.LoadDataFromServer(sceneReset: false, answers.Add);
        WaitForAnswer();
        return Assert.Single(answers);
    }

    // A socket needs real time, of which headless frames take next to none.
    private void WaitForAnswer() => game.Host.RunUntil(() =>
    {
        // The pause gives the request real time to finish between two frames.
        Thread.Sleep(5);
        // A save or a failure ends by unlocking the screen. A successful restore may go straight
        // into the reload, so that ends the wait too.
        return !UI.IsLocked || Root.IsReloading;
    }, limit: 120);

    /// <summary>
    /// Demands that the given failure is the only result since the last check and that the screen
    /// is unlocked. It then clears the list, which lets loops over many bad replies call it each
    /// time.
    /// </summary>
    private void AssertFailed(string outcome, string why)
    {
        Assert.True(outcomes.SequenceEqual([outcome]) && !UI.IsLocked, $"{string.Join(", ", outcomes)} after: {why}");
        outcomes.Clear();
    }
}
