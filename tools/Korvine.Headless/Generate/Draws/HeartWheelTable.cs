/*
 * Builds the roulette price table and, in the same pass, registers the wheels it refers to in the
 * caller's DrawGroups. Generate groups the campaign stages by world, adds one wheel under 4000
 * plus the world, then writes a row for each stage of that world. Those rows share a price and a
 * group, so table and groups must come from the same call.
 */
using Korvine.Engine;
using Qor;
using static Korvine.Game.Config;

namespace Korvine.Tools;

/// <summary>The heart roulette: one wheel and one price for each world.</summary>
internal static class HeartWheelTable
{
    private const int FirstGroup = 4000;
    private const int ShortWarp = 1;
    private const int LongWarp = 3;

    private static readonly Line price = new(100, 50);
    private static readonly Line hotdogs = new(30, 30);
    private static readonly Line gems = new(10, 5);

    public static GeneratedTable Generate(DrawGroups groups)
    {
        var table = new GeneratedTable("Roulette", "stage,cost,random_group");
        foreach (IGrouping<int, StagePlan> world in StagePlans.Campaign.GroupBy(stage => stage.World))
        {
            groups.AddWheel(FirstGroup + world.Key, Sectors(world.Key));
            foreach (StagePlan stage in world)
                table.Add(stage.Number, price.At(world.Key), FirstGroup + world.Key);
        }

        return table;
    }

    /// <summary>
    /// The weights add up to 100, so raising one means lowering another to keep them readable as
    /// percent. The card count grows every second world: 1 in worlds 1 and 2, 2 in world 3.
    /// </summary>
    private static Sector[] Sectors(int world) =>
    [
        Warp(ShortWarp, weight: 20),
        new(RewardType.Item, NORMAL_KEY_ITEM_IDX, 1, Weight: 18),
        new(RewardType.Currency, HOTDOG_ITEM_IDX, hotdogs.At(world), Weight: 25),
        new(RewardType.Item, GOLD_KEY_ITEM_IDX, 1, Weight: 4),
        Warp(LongWarp, weight: 4),
        new(RewardType.Card, MINIGAME_CARD_IDX, (world + 1) / 2, Weight: 14),
        new(RewardType.Currency, CASH_ITEM_IDX, gems.At(world), Weight: 12),
        new(RewardType.Item, BOOST_TOKE_ITEM + 1, 1, Weight: 3),
    ];

    // The sector shows its count as a duration, so that count is the time the warp pays.
    private static Sector Warp(int idx, int weight) =>
        new(RewardType.TimeWarp, idx, Table.Read<TimeWarp>(ContentFolder.Packaged).GetData(idx).time, weight);
}
