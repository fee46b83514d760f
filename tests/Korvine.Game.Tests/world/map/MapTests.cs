using Korvine.Engine;
using Qor;
using static Korvine.Tools.Packaged;

namespace Korvine.Game.Tests;

public sealed class MapTests : GameFixture
{
    private static Node Map => InGame.MapScroll.Content;

    private static int[] ShownRooms => [.. InGame.Rooms.Select(room => room.RoomIndex)];

    /// <summary>The whole room lies on the screen.</summary>
    private static bool InView(int roomIdx) => InGame.GetPrisonRoomByIdx(roomIdx)!.Node.WorldRect is var (min, max)
        && Screen.Rect.Contains(min) && Screen.Rect.Contains(max);

    [Fact]
    public void A_new_player_sees_every_room_between_the_bars_and_can_drag_and_wheel()
    {
        Assert.Equal([Door, Sawmill, Truck], ShownRooms);
        Assert.All(InGame.Rooms, room => Assert.InRange(room.Node.WorldPosition.Y, -960 + 200 + 130, 960 - 340 - 130));

        float start = Map.Y;
        Driver.Wheel(Vector2.Zero, -1);
        Running.Host.Run(1);
        Assert.InRange(Map.Y - start, 100, 300);

        Driver.Drag(new Vector2(0, 200), new Vector2(0, -600));
        Running.Host.Run(2);
        Assert.Equal(Screen.Rect.Max.Y, Map.WorldRect.Max.Y, 1f);
    }

    [Fact]
    public void Entering_the_event_shows_the_wheels_Spin_button_and_panel_clear_of_the_bottom_bar()
    {
        Running.JumpToStage(ContentsOpen.Stage("event_open")).EnterEvent();
        Running.Host.RunUntil(() => InGame.GetRoulette() is not null);
        User.EarnRouletteCoin(100);
        Running.Host.Run(3);
        Assert.True(Driver.CanClick("rouletteCoinObj/RouletteBtn"));
        Assert.True(Driver.CanClick(InGame.Rooms[0].GetUpgradeBtn().Node));

        // The map has a row of panels more than the stage has rooms, for the wheel.
        int row = Tables.Get<StageInfo>().RowsOf(Root.CurStageIdx).Count;
        RoomUI panel = new[] { InGame.MapScroll.GetRoomUI(row, 1), InGame.MapScroll.GetRoomUI(row, -1) }.Single(each => each.Active);
        Assert.True(Driver.CanClick(panel.UgradeBtn.Node));
        Assert.False(PartlyHidden(panel.Node.WorldRect));
    }

    [Fact]
    public void Opening_a_room_saves_it_and_shows_the_next_until_none_is_left()
    {
        Running.JumpToStage(10);
        InGame.OpenRoom(Sawmill, 1);
        Running.WaitForMap().KillAndRestart();
        Assert.Equal([Door, Sawmill, Joinery, Truck], ShownRooms);
        Assert.Equal(2810, Map.Height);

        foreach (StageInfoData row in Tables.Get<StageInfo>().RowsOf(10).Skip(2).SkipLast(1))
        {
            InGame.OpenRoom(row.object_idx, row.layer);
            Running.WaitForMap();
        }

        Assert.Equal(Tables.Get<StageInfo>().RowsOf(10).Select(row => row.object_idx), ShownRooms);
        Assert.Equal(InGame.Rooms.OrderByDescending(room => room.Node.WorldPosition.Y), InGame.Rooms);
    }

    [Fact]
    public void A_teardown_in_the_thick_of_things_leaves_nothing_behind()
    {
        Running.JumpToStage(10).BuildUp(workRooms: 1, managers: 1).Host.Run(12);
        Node room = InGame.Rooms[1].Node;
        InGame.FocusZoomIn(room, Immediately: true);
        InGame.ShowSmallToast("+1", room);
        InGame.ShowEffectUpBalloon(room, 1, Config.CASH_ITEM_IDX, 1, [_ => { }], () => Assert.Fail("It outlived its room."));
        InGame.ScrollUIHide(true);
        UI.LockScreen(true);
        Running.Host.Run(0.3f);
        InGame.OpenRoom(Joinery, 2);

        InGame.GoToStage(-1);
        Assert.False(InGame.isEmptyScroll());
        BigInteger money = User.Money.Value + User.StoreMoney.Value;
        Running.Host.Run(10);

        Assert.True(InGame.isEmptyScroll());
        Assert.DoesNotContain(Map.GetAllInChildren<Control>(), control => control.IsRunning);
        Assert.Empty(InGame.MapScroll.objContainer.Children);
        Assert.Equal((money, 10), (User.Money.Value + User.StoreMoney.Value, User.StageIdx.Value));
        Assert.Equal((Vector2.One, 0, 0, false), (Map.Scale, Map.X, UI.GetUI<HUD>()!.Node.Y, UI.IsLocked));
        Assert.Single(UI.UIRootT.GetAllInChildren<RoomMultiple>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_room_that_opens_stays_where_the_player_tapped_it_and_the_next_one_joins_below(bool inEvent)
    {
        // Past the first stage, which is played without the bottom bar, so that its steps are there to be cleared.
        if (inEvent)
            Running.JumpToStage(ContentsOpen.Stage("event_open")).EnterEvent();
        else
            Running.JumpToStage(2);
        User.EarnMoney(1000);
        PrisonRoom room = InGame.Rooms.First(candidate => !candidate.isOpend);
        InGame.GotoRoom(room.RoomIndex);
        Running.Host.Run(1);
        (float, float) Height(Node node) => (node.WorldRect.Min.Y, node.WorldRect.Max.Y);
        var before = (Height(room.Node), Height(InGame.Rooms[0].Node));

        Driver.Click(room.btnOpen.Node);
        Running.Host.RunUntil(() => !UI.IsLocked && !UI.IsLoading<PopupNewRoom>());
        UI.CloseUI<PopupNewRoom>();
        Running.Host.RunUntil(() => room.GetUpgradeBtn().IsRunning);
        Running.Host.Run(1);

        Assert.False(InGame.Rooms[InGame.Rooms.ToList().IndexOf(room) + 1].isOpend);

        // The whole map moves, if at all, only as far as the truck and the end room's panel, and in the event the wheel's, need
        // to come clear of the steps or to hide wholly under them.
        float rise = room.Node.WorldRect.Max.Y - before.Item1.Item2;
        Assert.InRange(rise, -Config.ROOM_PER_SIZE, Config.ROOM_PER_SIZE);
        (float, float) Raised((float Low, float High) height) => (height.Low + rise, height.High + rise);
        Assert.Equal((Raised(before.Item1), Raised(before.Item2)), (Height(room.Node), Height(InGame.Rooms[0].Node)));
        AssertLowestControlsClearOfSteps();
    }

    // A lesson shows a room in the middle of the view, where the map's top end may hold the view short of it.
    [Theory]
    [InlineData(2, 1, 0)]
    [InlineData(12, 4, 0)]
    [InlineData(12, 4, 2)]
    public void A_room_the_game_scrolls_to_leaves_the_lowest_controls_clear_of_the_steps(int stage, int workRooms, int order)
    {
        Running.JumpToStage(stage).BuildUp(workRooms);
        PrisonRoom room = InGame.Rooms[order];
        InGame.GotoRoom(room.RoomIndex, evenInSight: true);
        Running.Host.Run(1);

        Assert.True(InView(room.RoomIndex));
        AssertLowestControlsClearOfSteps();
    }

    // Each of the map's lowest controls is wholly clear of the bottom bar's shelf and steps, or wholly under them.
    private static void AssertLowestControlsClearOfSteps()
    {
        PrisonRoom end = InGame.Rooms[^1];
        Rect[] lowest = [end.GetUpgradeBtn().Node.Parent!.WorldRect, InGame.GetSlot(end.RoomIndex, 0)!.btnSlot.Node.WorldRect,
            .. InGame.GetRoulette() is { } wheel ? [wheel.PanelRect] : Array.Empty<Rect>()];
        Rect[] bar = [.. UI.GetUI<HUDBottom>()!.Node.GetAllInChildren<Blocker>().Where(blocker => blocker.IsRunning)
            .Select(blocker => blocker.Node.WorldRect)];
        Assert.All(lowest, low => Assert.DoesNotContain(bar, part => low.Min.X < part.Max.X && low.Max.X > part.Min.X
            && low.Min.Y < part.Max.Y - 1 && low.Max.Y > part.Max.Y + 1));
    }

    // Seen from the road up, the top of the view falls where it may, and what the trays and steps hold changes their widths:
    // one offer at the left or none, the pass and the save at the right in the event, only the piggy bank on its step.
    [Theory]
    [InlineData(2, int.MaxValue, 1, false)]
    [InlineData(2, int.MaxValue, 2, false)]
    [InlineData(12, 4, 0, false)]
    [InlineData(12, 5, 1, false)]
    [InlineData(30, int.MaxValue, 3, false)]
    [InlineData(0, int.MaxValue, 0, true)]
    [InlineData(0, 2, 0, true)]
    public void The_opening_view_leaves_no_control_partly_under_the_HUD(int stage, int workRooms, int offers, bool inEvent)
    {
        if (inEvent)
            Running.EnterEvent();
        else
            Running.JumpToStage(stage);
        Running.OfferPackages([.. Tables.Get<ShopPackage>().DataList.Where(row => row.type == PackageType.Timed).Take(offers)
            .Select(row => row.idx)]);
        Running.BuildUp(workRooms).Host.Run(1);

        PrisonRoom end = InGame.Rooms[^1];
        Rect[] controls = [.. InGame.Rooms.Where(room => room.isOpend).Select(room => room.GetUpgradeBtn().Node.Parent!.WorldRect),
            .. InGame.Rooms.Where(room => room.btnOpen.IsRunning).Select(room => room.btnOpen.Node.WorldRect),
            InGame.GetSlot(end.RoomIndex, 0)!.btnSlot.Node.WorldRect, .. InGame.GetRoulette() is { } wheel ? [wheel.PanelRect] : Array.Empty<Rect>()];
        Assert.All(controls, control => Assert.False(PartlyHidden(control), $"{control} is partly under the HUD"));
    }

    // Points over the control but its rim, each hidden where it lies off the screen or under a solid part or a veil of the HUD.
    private static bool PartlyHidden(Rect control)
    {
        UIBase[] pages = [UI.GetUI<HUD>()!, UI.GetUI<HUDQuest>()!, UI.GetUI<HUDBottom>()!, UI.GetUI<HUDLeft>()!, UI.GetUI<HUDRight>()!];
        Rect[] cover = [.. pages.SelectMany(page => page.Node.GetAllInChildren<Blocker>()).Where(blocker => blocker.IsRunning)
            .Select(blocker => blocker.Node.WorldRect), .. pages.SelectMany(page => page.Node.GetAllInChildren<Image>())
            .Where(veil => veil.IsRunning && veil.Node.Name == "Veil").Select(veil => veil.Node.WorldRect)];
        bool[] hidden = [.. from x in Enumerable.Range(0, 9) from y in Enumerable.Range(0, 7)
            let point = control.Shrink(new Edges(5)).PointAt(new Vector2(x / 8f, y / 6f))
            select !Screen.Rect.Contains(point) || cover.Any(part => part.Contains(point))];
        return hidden.Distinct().Count() > 1;
    }

    [Fact]
    public void The_view_follows_scrolls_and_comes_back_without_leaving_the_map()
    {
        Running.JumpToStage(50).BuildUp();
        Assert.False(InView(Door));
        InGame.GotoRoom(Door);
        Running.Host.Run(1);
        Assert.True(InView(Door));

        // Held by the map's top end, or a little short of it where that keeps a panel from lying partly under a tray or step.
        Assert.InRange(Map.WorldRect.Max.Y, Screen.Rect.Max.Y - 1, Screen.Rect.Max.Y + Config.ROOM_PER_SIZE);

        foreach (int roomIdx in new[] { Sawmill, Joinery })
        {
            InGame.FocusZoomInByRoomIdx(roomIdx, slotIdx: 0);
            Running.Host.Run(1.2f);
            Assert.InRange(InGame.GetSlot(roomIdx, 0)!.Node.WorldPosition.Length(), 0, 1);
        }

        InGame.FocusZoomOut();
        Running.Host.Run(1.2f);
        Assert.Equal((Vector2.One, 0), (Map.Scale, Map.X));
        Assert.True(InView(Joinery));
    }

    [Fact]
    public void The_view_stays_where_the_player_left_it_while_they_work_on_what_is_in_sight()
    {
        Running.JumpToStage(8).BuildUp(workRooms: 5, level: 3);
        User.EarnMoney(BigInteger.Pow(10, 20));
        Running.GiveCard(43103);
        Driver.Wheel(Vector2.Zero, 3);
        Running.Host.Run(2);
        float place = Map.Y;
        PrisonRoom room = InGame.Rooms.First(each => each.RoomIndex != Door && Driver.CanClick(each.GetUpgradeBtn().Node)
            && each.Node.WorldRect.Min.Y >= Screen.Rect.Min.Y + MapScroll.BottomBarHeight
            && each.Node.WorldRect.Max.Y <= Screen.Rect.Max.Y - MapScroll.TopBarHeight);
        Assert.InRange(place, 1, InGame.MapScroll.Content.Height - Screen.Height - 1);

        // Held long enough to reach a grade, which the room announces.
        Driver.Hold(room.GetUpgradeBtn().Node, 3);
        Running.Host.RunUntil(() => !UI.IsLocked);
        Assert.Equal(place, Map.Y, 1f);

        Running.FinishQuest(User.QuestActiveOrders[0]);
        Running.OpenQuest(row: 1);
        Driver.Click("clearBtn");
        Running.Host.Run(1);
        while (UI.GetOpenPopupCount() > 0)
        {
            Driver.Tap(Key.Escape);
            Running.Host.Run(1);
        }

        Assert.Equal(place, Map.Y, 1f);

        Driver.Click(room.getJailer(0)!.btnJailer.Node);
        Running.WaitFor<PopupEquipCard>();
        Running.ChooseManager(43103);
        Driver.Click("ApplyBtn");
        Running.WaitForManagers();
        Assert.Equal(place, Map.Y, 1f);
    }

    [Fact]
    public void A_room_partly_under_a_bar_is_brought_only_as_far_as_it_takes_to_show_it_whole()
    {
        Running.JumpToStage(8).BuildUp(workRooms: 5, level: 3);
        Running.GiveCard(41102);
        float low = Screen.Rect.Min.Y + MapScroll.BottomBarHeight, high = Screen.Rect.Max.Y - MapScroll.TopBarHeight;
        PrisonRoom room = InGame.GetPrisonRoomByIdx(Truck)!;
        float under = room.Node.WorldRect.Min.Y - low + 30;
        // Held still before letting go, so that the map does not glide on.
        Driver.Press(Vector2.Zero);
        for (int step = 1; step <= 30; step++)
            Driver.MoveTo(new Vector2(0, -under * step / 30));
        Running.Host.Run(0.5f);
        Driver.Release();
        Running.Host.Run(1);
        Rect before = room.Node.WorldRect;
        Assert.InRange(before.Min.Y, low - 100, low - 10);

        Driver.Click(room.getJailer(0)!.btnJailer.Node);
        Running.WaitFor<PopupEquipCard>();
        Running.ChooseManager(41102);
        Driver.Click("ApplyBtn");
        Running.WaitForManagers();

        // As far as that, or a little further where that keeps a panel from lying partly under a tray or step.
        Rect after = room.Node.WorldRect;
        Assert.InRange(after.Min.Y, low - 1, low + Config.ROOM_PER_SIZE / 2);
        Assert.True(after.Max.Y <= high);
    }

    [Theory]
    [InlineData("reset")]
    [InlineData("rebirth")]
    [InlineData("restore")]
    public void A_reload_replaces_a_busy_map_with_one_that_works(string reload)
    {
        ServerDataManager.Instance.SaveDataToServer();
        Running.Host.RunUntil(() => !UI.IsLocked);
        Running.JumpToStage(25).BuildUp(slots: 4, managers: 3).Host.Run(15);

        if (reload == "restore")
            ServerDataManager.Instance.LoadDataFromServer(sceneReset: true);
        else
            Assert.True(reload == "reset" ? User.Reset(0) : User.StartRebirth());
        Running.Host.RunUntil(() => Root.IsReloading);
        Running.WaitForReload();
        if (reload == "rebirth")
            Running.WaitFor<PageEnd>().Hide();
        Running.Host.Run(2);

        Assert.Equal([Door, Sawmill, Truck], ShownRooms);
        Assert.Equal(3, Map.GetAllInChildren<PrisonRoom>().Count());
        Assert.Equal((0, 0), (User.Money.Value, User.StoreMoney.Value));
        Driver.ClickAt(InGame.GetSlot(Door, 0)!.Node.WorldPosition + new Vector2(0, 80));
        Running.Host.RunUntil(() => User.StoreMoney.Value > 0);
    }
}
