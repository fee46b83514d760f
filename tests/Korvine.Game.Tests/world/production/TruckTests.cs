/*
 * Tests the warehouse truck: what a trip carries, how long loading takes, when it pays and what is
 * left when the map goes away. The constructor starts the stage for each test, and EarnStoreMoney
 * fills the warehouse directly, so no items have to travel. Payment comes at the end of the cycle,
 * which is why the tests check the money before and after that moment.
 */
namespace Korvine.Game.Tests;

public sealed class TruckTests : ProductionFixture
{
    public TruckTests() => Start();

    [Fact]
    public void ATripTakesOneLoadAndOneCycleHoweverOftenItIsTapped()
    {
        BigInteger before = User.Money.Value, capacity = ValueOf(Warehouse);
        // Three more than one load, so a second trip is needed for the rest.
        User.EarnStoreMoney(capacity + 3);

        Tap(Truck);
        Game.Driver.Click(Truck.btnSlot.Node);
        Game.Host.RunUntil(() => Truck.isProcessing);
        // Stops just short of the end of the cycle; the next 0.2 seconds cross it.
        Game.Host.Run(Truck.originCooltime - 0.1f);
        Assert.Equal(before, User.Money.Value);

        Game.Host.Run(0.2f);
        Assert.Equal((before + capacity, 3), (User.Money.Value, User.StoreMoney.Value));

        Tap(Truck);
        Game.Host.RunUntil(() => Truck.isEmptySlot);
        Assert.Equal(before + capacity + 3, User.Money.Value);
    }

    [Fact]
    public void AnAutomaticTruckIsPaidForItsFirstTripAfterAStart()
    {
        Automate(Warehouse);
        User.EarnStoreMoney(100);
        BigInteger before = User.Money.Value;
        Game.Quit();

        Game.Launch();
        // Waits for the trip to begin before waiting for its end, or an idle truck would pass at
        // once.
        Game.Host.RunUntil(() => InGame.GetSlot(Warehouse, 0) is { isProcessing: true });
        Game.Host.RunUntil(() => !Truck.isProcessing);
        Assert.Equal(before + 100, User.Money.Value);
    }

    /// <summary>
    /// 40 of 100 is 40 percent of 3 seconds, or 1.2. 3 of 1000 is below one percent but takes a
    /// whole one, 0.03. 2000 is cut to the capacity of 1000 and takes the full 3 seconds.
    /// </summary>
    [Theory]
    [InlineData(3, 1000, 3, 0.03f)]
    [InlineData(40, 100, 40, 1.2f)]
    [InlineData(2000, 1000, 1000, 3f)]
    public void LoadingTakesTimeByWholePercentsOfTheCapacity(int stored, int capacity, int amount, float seconds)
    {
        var load = TruckLoad.Of(stored, capacity, secondsWhenFull: 3);
        Assert.Equal(amount, load.Amount);
        Assert.Equal(seconds, load.Seconds, precision: 4);
    }

    [Fact]
    public void AWaitingTruckGoesIdleWhenTheWarehouseIsEmptied()
    {
        User.EarnStoreMoney(100);
        Assert.True(Truck.isWait);

        User.ConsumStoreMoney(100);
        Game.Host.Step();
        Assert.True(Truck.isEmptySlot);
        Assert.False(Truck.objClickNoti.Active);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(2f)]
    public void TearingTheMapDownWhileLoadingOrDrivingLeavesNothingBehind(float seconds)
    {
        BigInteger before = User.Money.Value;
        Automate(DoorRoom, Warehouse);
        Game.Host.Run(5);
        User.EarnStoreMoney(ValueOf(Warehouse));
        Game.Host.Run(seconds);

        InGame.ClearAll();
        // Gives timers and loads begun before the teardown time to show themselves; none may add
        // an object or pay for the broken trip.
        Game.Host.Run(10);

        MapScroll map = InGame.MapScroll;
        Assert.All([map.slotBackContainer, map.objContainer, map.slotFrontContainer, map.inGameUIContainer],
            layer => Assert.Empty(layer.Children));
        Assert.Equal((before, 0), (User.Money.Value, User.InBusMoney));
    }
}
