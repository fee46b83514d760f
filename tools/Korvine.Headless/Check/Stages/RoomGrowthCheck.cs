/*
 * Tries the upgrade percentages on the rooms before a player can. Check groups the StageUpgrade
 * rows by start_stage, requires rising levels in each set and hands the set's first band to
 * CheckRooms, which applies it to each RoomInfo row. Grows repeats the truncating integer step and
 * demands a real gain. The levels of EventRoomAuto and the SlotAdd rows are checked last.
 */
using Qor;
using static Korvine.Game.Config;

namespace Korvine.Tools;

/// <summary>Every room can be upgraded, gains by it although each step is truncated, and has prices for its slots.</summary>
public sealed class RoomGrowthCheck : RowCheck
{
    protected override void Check()
    {
        var bands = Read<StageUpgrade>();
        Require(bands.DataList.Any(band => band.start_stage == 1), bands.Source, "a set of bands must start at stage 1");
        foreach (IGrouping<int, StageUpgradeData> set in bands.DataList.GroupBy(band => band.start_stage))
        {
            // The 1 put in front makes the first level start above it: 2, 10, 25 passes, but 1, 10
            // does not.
            Require(Rises(set.Select(band => band.level).Prepend(1)), bands.WhereIs(set.First()),
                "a set's levels must rise from 2");
            CheckRooms(set.First());
        }

        var auto = Read<EventRoomAuto>();
        // The list pattern also rejects an empty table.
        Require(auto.DataList is [{ level: 1 }, ..] && Rises(auto.DataList.Select(row => row.level)), auto.Source,
            "the levels must rise from 1");
        for (int order = 1; order < MAX_SLOT_COUNT; order++)
        {
            RequireRow(Read<SlotAdd>(), (order, 0));
            RequireRow(Read<SlotAdd>(), (order, 1));
        }
    }

    private void CheckRooms(StageUpgradeData band)
    {
        // A physical room has to grow on each layer, after that layer's percentages have scaled
        // its value and cost.
        IReadOnlyList<LayerAddData> layers = Read<LayerAdd>().DataList;
        foreach (var (room, at) in Rows(Read<RoomInfo>()))
        {
            Require(room.min_speed >= 1 && room.speed >= room.min_speed, at, "min_speed must lie between 1 and speed");
            bool grows = room.RoomType switch
            {
                E_ROOMTYPE.E_CREATE_ROOM =>
                    Grows(room.value, band.type_1_value_increase) && Grows(room.upgrade_cost, band.type_1_cost_increase),
                E_ROOMTYPE.E_END_ROOM =>
                    Grows(room.value, band.type_3_value_increase) && Grows(room.upgrade_cost, band.type_3_cost_increase),
                E_ROOMTYPE.E_PHYSICAL_ROOM => layers.All(layer =>
                    Grows(room.value * layer.value_add / 100, band.type_2_value_increase)
                    && Grows(room.upgrade_cost * layer.room_upgrade_add / 100, band.type_2_cost_increase)),
                _ => true,
            };
            Require(grows, at, "value or upgrade_cost is so small that truncation keeps it from growing");
        }
    }

    /// <summary>
    /// Division drops the fraction: 10 at 105 percent stays 10 and fails, while 20 becomes 21 and
    /// passes.
    /// </summary>
    private static bool Grows(BigInteger amount, int percent) => amount * percent / 100 > amount;
}
