using Korvine.Engine;
using Korvine.Tools;
using Qor;

namespace Korvine.Game.Tests;

public sealed class MapTests : IDisposable
{
    private const int Door = 31101, Sawmill = 32301, Joinery = 32302, Delivery = 33101;

    private readonly HeadlessGame game = new HeadlessGame().StartPastTutorials();

    private static Node Map => InGame.MapScroll.Content;

    private static int[] ShownRooms => [.. InGame.Rooms.Select(room => room.RoomIndex)];

    /// <summary>The whole room lies on the screen.</summary>
    private static bool InView(int roomIdx) => InGame.GetPrisonRoomByIdx(roomIdx)!.Node.WorldRect is var (min, max)
        && Screen.Rect.Contains(min) && Screen.Rect.Contains(max);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_player_sees_every_room_between_the_bars_and_can_drag_and_wheel()
    {
        Assert.Equal([Door, Sawmill, Delivery], ShownRooms);
        Assert.All(InGame.Rooms, room => Assert.InRange(room.Node.WorldPosition.Y, -960 + 200 + 130, 960 - 340 - 130));

        float start = Map.Y;
        game.Driver.Wheel(Vector2.Zero, -1);
        game.Host.Run(1);
        Assert.InRange(Map.Y - start, 100, 300);

        game.Driver.Drag(new Vector2(0, 200), new Vector2(0, -600));
        game.Host.Run(2);
        Assert.Equal(Screen.Rect.Max.Y, Map.WorldRect.Max.Y, 1f);
    }

    [Fact]
    public void Entering_the_event_shows_the_wheels_Spin_button_clear_of_the_bottom_bar()
    {
        game.JumpToStage(ContentsOpen.Stage("event_open")).EnterEvent();
        game.Host.RunUntil(() => InGame.GetRoulette() is not null);
        User.EarnRouletteCoin(100);
        game.Host.Run(1);
        Assert.True(game.Driver.CanClick("rouletteCoinObj/RouletteBtn"));
        Assert.True(game.Driver.CanClick(InGame.Rooms[0].GetUpgradeBtn().Node));
    }

    [Fact]
    public void Opening_a_room_saves_it_and_shows_the_next_until_none_is_left()
    {
        game.JumpToStage(10);
        InGame.OpenRoom(Sawmill, 1);
        game.WaitForMap().KillAndRestart();
        Assert.Equal([Door, Sawmill, Joinery, Delivery], ShownRooms);
        Assert.Equal(2810, Map.Height);

        foreach (StageInfoData row in Tables.Get<StageInfo>().RowsOf(10).Skip(2).SkipLast(1))
        {
            InGame.OpenRoom(row.object_idx, row.layer);
            game.WaitForMap();
        }

        Assert.Equal(Tables.Get<StageInfo>().RowsOf(10).Select(row => row.object_idx), ShownRooms);
        Assert.Equal(InGame.Rooms.OrderByDescending(room => room.Node.WorldPosition.Y), InGame.Rooms);
    }

    [Fact]
    public void A_teardown_in_the_thick_of_things_leaves_nothing_behind()
    {
        game.JumpToStage(10).BuildUp(workRooms: 1, managers: 1).Host.Run(12);
        Node room = InGame.Rooms[1].Node;
        InGame.FocusZoomIn(room, Immediately: true);
        InGame.ShowSmallToast("+1", room);
        InGame.ShowEffectUpBalloon(room, 1, Config.CASH_ITEM_IDX, 1, [_ => { }], () => Assert.Fail("It outlived its room."));
        InGame.ScrollUIHide(true);
        UI.LockScreen(true);
        game.Host.Run(0.3f);
        InGame.OpenRoom(Joinery, 2);

        InGame.GoToStage(-1);
        Assert.False(InGame.isEmptyScroll());
        BigInteger money = User.Money.Value + User.StoreMoney.Value;
        game.Host.Run(10);

        Assert.True(InGame.isEmptyScroll());
        Assert.DoesNotContain(Map.GetAllInChildren<Control>(), control => control.IsRunning);
        Assert.Empty(InGame.MapScroll.objContainer.Children);
        Assert.Equal((money, 10), (User.Money.Value + User.StoreMoney.Value, User.StageIdx.Value));
        Assert.Equal((Vector2.One, 0, 0, false), (Map.Scale, Map.X, UI.GetUI<HUD>()!.Node.Y, UI.IsLocked));
        Assert.Single(UI.UIRootT.GetAllInChildren<RoomMultiple>());
    }

    [Fact]
    public void The_view_follows_scrolls_and_comes_back_without_leaving_the_map()
    {
        game.JumpToStage(50).BuildUp();
        Assert.False(InView(Door));
        InGame.GotoRoom(Door);
        game.Host.Run(1);
        Assert.True(InView(Door));
        Assert.Equal(Screen.Rect.Max.Y, Map.WorldRect.Max.Y, 1f);

        foreach (int roomIdx in new[] { Sawmill, Joinery })
        {
            InGame.FocusZoomInByRoomIdx(roomIdx, slotIdx: 0);
            game.Host.Run(1.2f);
            Assert.InRange(InGame.GetSlot(roomIdx, 0)!.Node.WorldPosition.Length(), 0, 1);
        }

        InGame.FocusZoomOut();
        game.Host.Run(1.2f);
        Assert.Equal((Vector2.One, 0), (Map.Scale, Map.X));
        Assert.True(InView(Joinery));
    }

    [Fact]
    public void The_view_stays_where_the_player_left_it_while_they_work_on_what_is_in_sight()
    {
        game.JumpToStage(8).BuildUp(workRooms: 5, level: 3);
        User.EarnMoney(BigInteger.Pow(10, 20));
        game.GiveCard(43103);
        game.Driver.Wheel(Vector2.Zero, 3);
        game.Host.Run(2);
        float place = Map.Y;
        PrisonRoom room = InGame.Rooms.First(each => each.RoomIndex != Door && game.Driver.CanClick(each.GetUpgradeBtn().Node));
        Assert.InRange(place, 1, InGame.MapScroll.Content.Height - Screen.Height - 1);

        // Held long enough to reach a grade, which the room announces.
        game.Driver.Hold(room.GetUpgradeBtn().Node, 3);
        game.Host.RunUntil(() => !UI.IsLocked);
        Assert.Equal(place, Map.Y, 1f);

        game.FinishQuest(User.QuestActiveOrders[0]);
        game.OpenQuest(row: 1);
        game.Driver.Click("clearBtn");
        game.Host.Run(1);
        while (UI.GetOpenPopupCount() > 0)
        {
            game.Driver.Tap(Key.Escape);
            game.Host.Run(1);
        }

        Assert.Equal(place, Map.Y, 1f);

        game.Driver.Click(room.getJailer(0)!.btnJailer.Node);
        game.WaitFor<PopupEquipCard>();
        game.ChooseManager(43103);
        game.Driver.Click("ApplyBtn");
        game.WaitForManagers();
        Assert.Equal(place, Map.Y, 1f);
    }

    [Fact]
    public void A_room_partly_under_a_bar_is_brought_only_as_far_as_it_takes_to_show_it_whole()
    {
        game.JumpToStage(8).BuildUp(workRooms: 5, level: 3);
        game.GiveCard(41102);
        float low = Screen.Rect.Min.Y + MapScroll.BottomBarHeight, high = Screen.Rect.Max.Y - MapScroll.TopBarHeight;
        PrisonRoom room = InGame.GetPrisonRoomByIdx(Delivery)!;
        float under = room.Node.WorldRect.Min.Y - low + 30;
        // Held still before letting go, so that the map does not glide on.
        game.Driver.Press(Vector2.Zero);
        for (int step = 1; step <= 30; step++)
            game.Driver.MoveTo(new Vector2(0, -under * step / 30));
        game.Host.Run(0.5f);
        game.Driver.Release();
        game.Host.Run(1);
        Rect before = room.Node.WorldRect;
        Assert.InRange(before.Min.Y, low - 100, low - 10);

        game.Driver.Click(room.getJailer(0)!.btnJailer.Node);
        game.WaitFor<PopupEquipCard>();
        game.ChooseManager(41102);
        game.Driver.Click("ApplyBtn");
        game.WaitForManagers();

        Rect after = room.Node.WorldRect;
        Assert.Equal(low, after.Min.Y, 1f);
        Assert.True(after.Max.Y <= high);
    }

    [Theory]
    [InlineData("reset")]
    [InlineData("rebirth")]
    [InlineData("restore")]
    public void A_reload_replaces_a_busy_map_with_one_that_works(string reload)
    {
        ServerDataManager.Instance.SaveDataToServer();
        game.Host.RunUntil(() => !UI.IsLocked);
        game.JumpToStage(25).BuildUp(slots: 4, managers: 3).Host.Run(15);

        if (reload == "restore")
            ServerDataManager.Instance.LoadDataFromServer(sceneReset: true);
        else
            Assert.True(reload == "reset" ? User.Reset(0) : User.StartRebirth());
        game.Host.RunUntil(() => Root.IsReloading);
        game.WaitForReload();
        if (reload == "rebirth")
            game.WaitFor<PageEnd>().Hide();
        game.Host.Run(2);

        Assert.Equal([Door, Sawmill, Delivery], ShownRooms);
        Assert.Equal(3, Map.GetAllInChildren<PrisonRoom>().Count());
        Assert.Equal((0, 0), (User.Money.Value, User.StoreMoney.Value));
        game.Driver.ClickAt(InGame.GetSlot(Door, 0)!.Node.WorldPosition + new Vector2(0, 80));
        game.Host.RunUntil(() => User.StoreMoney.Value > 0);
    }
}
