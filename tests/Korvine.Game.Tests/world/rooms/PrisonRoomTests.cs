/*
 * Tests rooms through the screen as a player uses them: opening, buying slots, upgrading,
 * rank-ups, boosts and what their panels show. Most tests call BeginStage with a chosen amount of
 * money, act through the driver and let simulated time pass, since openings and shows take a while
 * and lock the UI. Door is the first room of the current map and is looked up anew on each use, so
 * it stays valid after a restart. Where a purchase must last, the game is killed and started
 * again.
 */
using Korvine.Engine;
using Korvine.Tools;
using Qor;

namespace Korvine.Game.Tests;

public sealed class PrisonRoomTests : IDisposable
{
    private const int Stage = 4;
    /// <summary>
    /// More than the prices in these tests, so money never decides the outcome.
    /// </summary>
    private static readonly BigInteger plenty = BigInteger.Pow(10, 30);

    private readonly HeadlessGame game = new HeadlessGame().StartPastTutorials();

    private static PrisonRoom Door => InGame.Rooms[0];

    private static RoomData DoorData => Root.RoomData(Door.RoomIndex)!;

    /// <summary>
    /// Null while no reward is flying, which lets a test wait for the start of a flight.
    /// </summary>
    private static GoodsEffect? Flight => UI.UIRootT.GetInChildren<GoodsEffect>();

    /// <summary>
    /// The build factor of the first layer times the layer cost of this stage's first room.
    /// </summary>
    private static BigInteger FirstRoomPrice =>
        Tables.Get<LayerAdd>().GetData(1, 0).room_build_add * Tables.Get<StageInfo>().GetData(Stage, 1).layer_cost;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(6, 2)]
    [InlineData(15, 3)]
    public void OnlyTheManagerPlacesThatHaveOpenedAreShown(int stage, int places)
    {
        game.JumpToStage(stage);
        // Counts the places that run, so a place that exists but is still closed is left out.
        Assert.Equal(places, Enumerable.Range(0, Config.MAX_JAILER_COUNT).Count(i => Door.getJailer(i)!.IsRunning));
    }

    [Fact]
    public void TheOfferOfASlotLiesWithinTheScreenAndAboveThePanels()
    {
        game.BeginStage(Stage, plenty);
        // Leaves out the door and the rooms that are not physical ones.
        foreach (PrisonRoom room in InGame.Rooms.Skip(1).Where(each => each.GetRoomType() == Config.E_ROOMTYPE.E_PHYSICAL_ROOM))
        {
            if (!room.isOpend)
                game.OpenNextRoom();
            // The number of slots owned is also the index of the next one to buy. It is read again
            // on each pass, so every purchase moves the loop on, until the room has all its slots.
            for (int i; (i = Root.RoomData(room.RoomIndex)!.SlotCount) < Config.MAX_SLOT_COUNT;)
            {
                InGame.GotoRoom(room.RoomIndex);
                game.Host.Run(1);
                game.Driver.Click(room.getSlot(i)!.Node.Find("btnAddSlot")!);
                game.Host.Run(0.5f);
                Rect offer = room.AddSlotBtn.Node.WorldRect;
                // With both corners inside, the whole offer is on the screen.
                Assert.True(Screen.Rect.Contains(offer.Min) && Screen.Rect.Contains(offer.Max), $"slot {i} of {room.RoomIndex}");
                game.Driver.Click(room.AddSlotBtn.Node);
                game.Host.Run(0.5f);
            }
        }
    }

    [Fact]
    public void ARoomThatFinishesOpeningUnderAScenarioThatBeganMeanwhileCanStillBeClosed()
    {
        game.BeginStage(Stage, plenty);
        PrisonRoom room = InGame.Rooms.First(candidate => !candidate.isOpend);
        InGame.GotoRoom(room.RoomIndex);
        game.Host.Run(1);
        game.Driver.Click(room.btnOpen.Node);
        // All tutorials count as done at this point; this one has to be forgotten before it can
        // start again. It begins after the tap on the open button and before the popup appears.
        User.Tutorial.Remove(TutorialKey.Fifteen);
        Root.TutorialSystem.StartTutorial(TutorialKey.Fifteen);

        PopupNewRoom popup = game.WaitFor<PopupNewRoom>();
        game.Host.Run(1);
        game.Driver.Click(popup.Node);
        // The popup must still take the tap that closes it, although the scenario is running.
        game.Host.RunUntil(() => popup.IsClosed);
    }

    [Fact]
    public void ARoomAndASlotCostExactlyTheirPricesAndOutliveAKill()
    {
        // One coin short: the button stays off until the next coin arrives, and the purchase then
        // leaves exactly zero.
        game.BeginStage(Stage, FirstRoomPrice - 1);
        Assert.False(InGame.Rooms[1].btnOpen.Interactable);
        User.EarnMoney(1);
        PrisonRoom room = game.OpenNextRoom();
        Assert.Equal(0, User.Money.Value);
        Assert.Contains("m_open_layer stage=004 season=000 layer=1", game.Reported());
        Assert.Equal([73f, -73, 73, -73], InGame.Rooms.Select(each => each.Node.X));
        // Only open rooms offer an upgrade: the door, the new room and the warehouse, but not the
        // third room, which is still closed.
        Assert.Equal([true, true, false, true], InGame.Rooms.Select(each => each.GetUpgradeBtn().IsRunning));

        game.Driver.Click(room.getSlot(1)!.Node.Find("btnAddSlot")!);
        game.Host.Run(0.5f);
        game.Driver.Click("AddSlotBuy");
        // The money is at zero, so the first click on the buy button must change nothing.
        Assert.False(room.getSlot(1)!.isOpendSlot());
        // The slot costs a percentage of the room's price. Multiplying before the whole-number
        // division keeps the fraction from being lost early: 250 at 30 percent gives 7500 / 100 =
        // 75.
        User.EarnMoney(FirstRoomPrice * Tables.Get<SlotAdd>().GetData(1, 0).slot_cost_add / 100);
        game.Driver.Click("AddSlotBuy");
        Assert.Equal(0, User.Money.Value);
        Assert.False(game.Driver.IsShown("AddSlotBuy"));

        // The purchases need a moment of running time before the kill, or they may not be saved.
        game.Host.Run(0.1f);
        game.KillAndRestart();
        game.Host.Run(1);
        room = InGame.Rooms[1];
        Assert.Equal([true, true, false, true], InGame.Rooms.Select(each => each.isOpend));
        Assert.Equal([true, true, false, false], Enumerable.Range(0, 4).Select(i => room.getSlot(i)!.isOpendSlot()));
        // Two slots are open and a third is shown as the next to buy; the fourth stays hidden.
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(i => room.getSlot(i)!.Active));
    }

    [Fact]
    public void OnlyReachingAGradeLevelIsARankUp()
    {
        game.BeginStage(Stage, plenty);
        // One below the grade level 25, so the next upgrade is a rank-up.
        DoorData.Level = 24;
        // Worked out before the upgrade; the comparison at the end shows that the reward was paid
        // once and outlived the kill.
        int hotdogs = User.Hotdog.Value + Define.Value("upgrade_reward_hotdog");
        Node decoration = Door.Node.GetInChildren<RoomObject>()!.GetLevelObj(2)!;
        Assert.False(decoration.Active);

        Upgrade();
        Assert.True(UI.IsLocked);
        // The decoration appears at once, while the show still holds the lock.
        Assert.True(decoration.Active);
        game.Host.RunUntil(() => !UI.IsLocked);

        // An attempt that fails leaves the room at the grade level.
        User.ConsumMoney(User.Money.Value);
        // Calls the handler directly, so the attempt is made whether or not the button would take
        // a click without money. The level stays at 25, and being on a grade level must not replay
        // the show.
        Door.GetUpgradeBtn().Node.GetInParents<RoomUI>()!.OnClickUpgrade();
        Assert.False(UI.IsLocked);

        User.EarnMoney(plenty);
        Upgrade();
        // 25 to 26 reaches no grade level, so there is no show and no lock.
        Assert.False(UI.IsLocked);
        game.Host.Run(0.1f);
        game.KillAndRestart();
        Assert.Equal((26, hotdogs), (DoorData.Level, User.Hotdog.Value));
    }

    [Fact]
    public void ARankUpsHotdogsFlyWithTheirCountOnceTheHudIsBackAndLandOnItsCounter()
    {
        game.BeginStage(Stage, plenty);
        DoorData.Level = 24;
        int hotdogs = User.Hotdog.Value + Define.Value("upgrade_reward_hotdog");
        Upgrade();
        // The reward is credited at the moment of the upgrade. What flies later is only the
        // picture of it, and the shown counter UIHotdog catches up at the landing.
        Assert.Equal(hotdogs, User.Hotdog.Value);

        game.Host.RunUntil(() => Flight is not null);
        // The flight waits for the show to end, because its target, the HUD, is away until then.
        Assert.False(UI.IsLocked);
        Assert.Equal($"{Define.Value("upgrade_reward_hotdog")}", game.Driver.TextOf("itemCnt"));
        Vector2 counter = UI.GetUI<HUD>()!.GetHUDWorldPos(Config.HOTDOG_ITEM_IDX);
        Assert.True(Screen.Rect.Contains(counter));

        GoodsEffect flight = Flight!;
        // The icon goes out on arrival, which marks the moment to compare the position with the
        // counter.
        game.Host.RunUntil(() => !flight.Node.Find("Body/icon")!.Active);
        Assert.Equal((counter, hotdogs), (flight.Node.WorldPosition, User.UIHotdog.Value));
    }

    [Fact]
    public void ARankUpKeepsThePlaceOnTheMapAndATapEndsIt()
    {
        game.JumpToStage(50);
        // Any grade level above 170 will do; the build-up stops one below it, so a single click is
        // a rank-up.
        int grade = Tables.Get<StageUpgrade>().GetGradeLevels().First(level => level > 170);
        game.BuildUp(level: grade - 1, slots: 3);
        User.EarnMoney(plenty);
        InGame.GotoRoom(Door.RoomIndex, evenInSight: true);
        game.Host.Run(1);

        // The room lies partly under the top bar, which goes away for the show.
        InGame.MapScroll.Content.LocalPosition += new Vector2(0, Screen.Rect.Max.Y - 300 - Door.Node.WorldRect.Max.Y);
        game.Host.Run(0.2f);
        // Taken after the map has settled, to be compared once the show is over.
        Vector2 place = InGame.MapScroll.Content.LocalPosition;
        RoomUI next = InGame.Rooms[1].GetUpgradeBtn().Node.GetInParents<RoomUI>()!;
        game.Driver.Click(Door.GetUpgradeBtn().Node);
        game.Host.Run(0.3f);
        Assert.True(UI.IsLocked);
        // During the show the neighbour's panel must be hidden or out of reach, so that a tap
        // can't buy an upgrade there.
        Assert.False(next.Node.ActiveInScene && game.Driver.CanClick(next.Node));

        // This tap cuts the show short; the lock is gone 0.6 seconds later.
        game.Driver.ClickAt(Vector2.Zero);
        game.Host.Run(0.6f);
        Assert.False(UI.IsLocked);
        Assert.Equal(place, InGame.MapScroll.Content.LocalPosition);

        int before = Root.RoomData(InGame.Rooms[1].RoomIndex)!.Level;
        game.Driver.Click(InGame.Rooms[1].GetUpgradeBtn().Node);
        // The neighbour's button works again and one click gives one level.
        Assert.Equal(before + 1, Root.RoomData(InGame.Rooms[1].RoomIndex)!.Level);
    }

    [Fact]
    public void AMaxOfferStaysBelowTheMoneyAndStopsAtTheNextGrade()
    {
        game.BeginStage(Stage, 0);
        DoorData.Level = 12;
        User.isMaxUpgrade.Value = true;
        // With no money at all the offer is still the next single level, never an empty one.
        Assert.Equal(13, Door.CurUpgradeInfo.nextLevel);

        for (int level = 12; level < 15; level++)
            User.EarnMoney(Door.GetStageUpgradeData(level)!.UpgradePrice);
        // The money now equals the price of levels 13 to 15 together, and the offer stops at 14,
        // because its price must stay below the money.
        Assert.Equal(14, Door.CurUpgradeInfo.nextLevel);
        User.EarnMoney(1);
        // One coin more allows all three levels, at a price of one less than the money.
        Assert.Equal((15, User.Money.Value - 1), (Door.CurUpgradeInfo.nextLevel, Door.CurUpgradeInfo.UpgradePrice));
        User.EarnMoney(plenty);
        // However much money there is, an offer doesn't run past the next grade level.
        Assert.Equal(25, Door.CurUpgradeInfo.nextLevel);

        DoorData.Level = Tables.Get<StageUpgrade>().GetMaxLevel();
        Assert.False(Door.GetUpgradeBtn().Interactable);
    }

    [Fact]
    public void TheRoomsShowTheBoostedValueFromTheBoostsStartToItsEnd()
    {
        game.BeginStage(Stage, 0);
        BigInteger plain = Door.CurUpgradeInfo.ObjectValue;
        Root.BuffManager.SetBoostEndTime(Config.BOOST_TOKE_ITEM);
        Assert.Equal(plain * 2, Door.CurUpgradeInfo.ObjectValue);

        // Moves the end of the boost to the present; the rooms must drop back to the plain value
        // within about a second.
        User.SetBoostEndTime(Now);
        game.Host.Run(1.1f);
        Assert.Equal(plain, Door.CurUpgradeInfo.ObjectValue);
    }

    [Fact]
    public void TheWarehouseShowsWhatIsNotOnTheTruckDownToZero()
    {
        game.BeginStage(Stage, 0);
        PrisonSlot truck = InGame.Rooms[^1].getSlot(0)!;
        BigInteger capacity = InGame.Rooms[^1].CurUpgradeInfo.ObjectValue;
        User.EarnStoreMoney(capacity + 40);
        game.Host.Run(1);

        game.Driver.Click(truck.btnSlot.Node);
        game.Host.RunUntil(() => truck.isProcessing);
        // The load has left the stock as soon as the truck drives, so of capacity + 40 only 40 is
        // shown.
        Assert.Equal("40", InGame.MapScroll.TxtStoreMoney.Text);
        // The truck waits for a tap again, because 40 are still in store.
        game.Host.RunUntil(() => truck.isWait);
        Assert.Equal(capacity, User.Money.Value);

        User.ConsumStoreMoney(40);
        game.Host.Run(0.1f);
        Assert.Equal("0", InGame.MapScroll.TxtStoreMoney.Text);
        Assert.True(truck.isEmptySlot);
    }

    [Fact]
    public void AStageChangeInTheMiddleOfAnOpeningLeavesNothingBehind()
    {
        game.BeginStage(Stage, plenty).Host.Run(1);
        game.Driver.Click("btnOpen");
        // Half a second in, the opening is still running when the next stage replaces the map.
        game.Host.Run(0.5f);
        game.BeginStage(Stage + 1, 0).Host.Run(2);
        // Neither the lock nor the popup of the abandoned opening may reach the new stage.
        Assert.False(UI.IsLocked);
        Assert.Null(UI.GetUI<PopupNewRoom>());
    }

    /// <summary>The event pays in its own coin, and every coin of its map and its new-room popup is that one.</summary>
    [Fact]
    public void TheEventShowsItsOwnCoinOnTheTruckAndTheNewRoom()
    {
        game.EnterEvent();
        UI.OpenUI<PopupNewRoom>(popup => popup.Show(InGame.Rooms[1].RoomIndex));
        Node popup = game.WaitFor<PopupNewRoom>().Node;
        Image[] vans = [.. InGame.MapScroll.inGameUIContainer.GetAllInChildren<Image>().Where(image => image.Node.Name == "Van")];

        Sprite? coin = Config.Instance.GetRewardIcon((int)Config.RewardType.Currency, Config.EVENT_MONEY_ITEM_IDX);
        Image[] coins = [.. popup.GetAllInChildren<Image>().Where(image => image.Node.Name == "Coin")];
        // Fixes the number of coins, since a check over an empty list would pass; the vans are
        // checked for the same reason.
        Assert.Equal(2, coins.Length);
        Assert.All(coins, image => Assert.Same(coin, image.Sprite));
        Assert.NotEmpty(vans);
        // The vans carry a separate icon for money on the truck, not the coin itself.
        Assert.All(vans, van => Assert.Same(Config.Instance.GetDynamicIcon(Config.EventBusMoneyIconName), van.Sprite));
    }

    /// <summary>
    /// Stage 20 is the last with the first theme and 21 the first with the second.
    /// </summary>
    [Theory]
    [InlineData(20, "Normal01")]
    [InlineData(21, "Normal02")]
    public void BuildingsFollowTheStagesTheme(int stage, string theme)
    {
        game.BeginStage(stage, 0);
        Image roof = Door.Node.GetAllInChildren<Image>().First(image => image.Node.Name == "Roof");
        Assert.Same(Config.Instance.GetRoomBuildingImg($"Roof_{theme}"), roof.Sprite);
    }

    /// <summary>
    /// Clicks the door's upgrade button and lets no further time pass, so a caller can check the
    /// lock right after the click.
    /// </summary>
    private void Upgrade()
    {
        InGame.GotoRoom(Door.RoomIndex);
        // Gives the scrolling and the panel time to settle before the click.
        game.Host.Run(3);
        game.Driver.Click(Door.GetUpgradeBtn().Node);
    }
}
