/*
 * Checks how a stage's rooms are found and how their values grow with each level. The constructor
 * only writes the rows, deliberately out of order, so each test either reads single tables with
 * Table.Read or calls Start and then CalculateUpgradeTable. The calculation must come before the
 * lookups by level, and running it again for the other mode replaces the earlier results.
 */
using Korvine.Engine;
using Qor;

namespace Korvine.Game.Tests;

public sealed class StageRuleTests : TableFixture
{
    public StageRuleTests()
    {
        Rows<RoomInfo>("31,,1,10,2,1,20,,1,,", "32,,2,25,5,1,50,,2,,", "33,,3,1000,8,1,30,,1,,");
        Rows<StageInfo>(
            "8,0,-1,31,0,1,1", "8,1,-1,33,0,1,1",
            "7,0,-1,31,0,1,1", "7,1,5,32,0,1,1", "7,2,-1,33,0,1,1");
        Rows<LayerAdd>("0,0,1,300,300,300", "1,0,1,100,200,200", "5,0,1,100,100,100", "1,1,1,50,400,100");
        Rows<StageUpgrade>(
            "9,12,0,0,0,100,100,100,100,100,100,1,0",
            "3,5,100,10,500,120,110,105,200,115,150,2,0",
            "5,5,0,0,0,100,100,100,100,100,100,3,0",
            "2,2,0,0,0,100,100,100,100,100,100,1,0");
    }

    [Theory]
    [InlineData(31, 0, 32)]
    [InlineData(32, 1, 33)]
    [InlineData(33, 2, 33)]
    [InlineData(99, -1, 31)]
    public void Rooms_are_found_by_layer(int room, int layer, int next)
    {
        var stages = Table.Read<StageInfo>(Content);
        // The last room is its own successor. An unknown room gets layer -1, and its successor is
        // the room of layer 0. Room 33 is also on layer 1 of stage 8, which must not affect stage
        // 7.
        Assert.Equal((layer, next), (stages.GetLayerByObjIdx(7, room), stages.FindNextRoomIdx(7, room)));
    }

    [Fact]
    public void A_stage_needs_rooms_and_a_set_of_bands()
    {
        var stages = Table.Read<StageInfo>(Content);
        var bands = Table.Read<StageUpgrade>(Content);

        // The highest band not above the stage applies: 4 gets 2, 11 gets 5, 101 gets 12. Stage 1
        // lies below them all and throws, as does stage 9 for having no rooms.
        Assert.Equal([2, 5, 5, 12], new[] { 4, 5, 11, 101 }.Select(bands.GetUpgradeTragetStage));
        Assert.Throws<ContentException>(() => bands.GetUpgradeTragetStage(1));
        Assert.Throws<ContentException>(() => new StageLevels(Content, 9, isEventMode: false));
    }

    [Fact]
    public void Levels_truncate_at_every_step_and_take_the_grade_factor_first()
    {
        var table = Start().GetTable<StageUpgrade>();
        table.CalculateUpgradeTable(7, isEventMode: false);

        Assert.Equal([1, 3, 5], table.GetGradeLevels());
        // At level 3 the value 55 is doubled to 110 and then raised by a tenth to 121; the other
        // order would cut 60.5 to 60 and end at 120. The price 115 × 1.15 is 132.25, cut to 132.
        // At level 5 only the grade's factor of 3 acts.
        Assert.Equal(
            ["50 100 5", "55 115 4.95", "121 132 4.9", "121 132 4.9", "363 132 4.9"],
            Enumerable.Range(1, table.GetMaxLevel()).Select(level => Describe(table.GetRoomDataByLevel(1, level))));
        Assert.Equal("10 20 2", Describe(table.GetPrisionDataByLevel(1)));
        Assert.Equal("28 80 1.62", Describe(table.GetPrisionDataByLevel(3)));
        Assert.Equal("2205 67 2", Describe(table.GetTakeOverDataByLevel(3)));
        // In the normal game a layer without a room still gives a step of zeros; in the event,
        // which has no LayerAdd row for it, the result is null.
        Assert.Equal("0 0 0", Describe(table.GetRoomDataByLevel(5, 2)));
        // A level above the highest gives the highest.
        Assert.Equal(5, table.GetTakeOverDataByLevel(6).level);

        // Changing a returned step must not reach the table, so the next lookup still says 10.
        table.GetPrisionDataByLevel(1).ObjectValue = 0;
        Assert.Equal(10, table.GetPrisionDataByLevel(1).ObjectValue);

        table.CalculateUpgradeTable(7, isEventMode: true);
        Assert.Equal("100 50 2.5", Describe(table.GetRoomDataByLevel(1, 1)));
        Assert.Null(table.GetRoomDataByLevel(5, 1));
    }

    /// <summary>
    /// The invariant format keeps the decimal point on every machine, and a null step throws here.
    /// </summary>
    private static string Describe(StageUpgradeAlreadyData? step) =>
        FormattableString.Invariant($"{step!.ObjectValue} {step.UpgradePrice} {step.ProductionSpeed:0.##}");
}
