/*
 * Turns the numbers of Economy into four tables, one method for each. RoomInfo holds the level 1
 * values, StageUpgrade the growth by level, LayerAdd the factors by depth and SlotAdd the prices
 * of further slots. QuestLadder reckons with the same prices, so a number changed only here would
 * put the quests out of step with the rooms.
 */
using Korvine.Game;

namespace Korvine.Tools;

/// <summary>What rooms yield and cost, by kind, level, layer and slot.</summary>
public sealed class RoomTables : ITableGenerator
{
    public IEnumerable<GeneratedTable> Generate() => [RoomInfo(), StageUpgrade(), LayerAdd(), SlotAdd()];

    private static GeneratedTable RoomInfo()
    {
        var table = new GeneratedTable("RoomInfo",
            "idx,name,type,value,speed,min_speed,upgrade_cost,room_name,card_type,img,icon");
        Add(StagePlan.Door, "Entrance", Config.E_ROOMTYPE.E_CREATE_ROOM, Economy.Door);
        // Work rooms all start from the same curve; what sets them apart by depth is in LayerAdd.
        foreach (WorkRoom room in Enum.GetValues<WorkRoom>())
            Add((int)room, room.ToString(), Config.E_ROOMTYPE.E_PHYSICAL_ROOM, Economy.Work);
        Add(StagePlan.Truck, "Delivery", Config.E_ROOMTYPE.E_END_ROOM, Economy.Truck);

        // The wheel's levels are in RouletteUpgrade; of these numbers only the shortest time is read.
        Add(EventTheme.WheelRoom, "Roulette", Config.E_ROOMTYPE.E_ROULETTE_ROOM, Economy.Work);
        return table;

        void Add(int idx, string name, Config.E_ROOMTYPE type, RoomCurve curve)
        {
            // The hundreds digit of a room's id is its card type: 39901 / 100 % 10 gives 9. The
            // cards cell holds this as a number, but the icon name takes the member's name, so
            // renaming a member changes the icon.
            var cards = (Config.E_CARDTYPE)(idx / 100 % 10);
            table.Add(idx, $"str_room_{name.ToLowerInvariant()}", type, curve.Value, curve.Seconds, curve.MinSeconds, curve.Price,
                name, cards, "", $"Dynamic_Icon_{cards}");
        }
    }

    private static GeneratedTable StageUpgrade()
    {
        var table = new GeneratedTable("StageUpgrade", "level,start_stage,"
            + "type_1_speed_increase,type_2_speed_increase,type_3_speed_increase,"
            + "type_1_value_increase,type_2_value_increase,type_3_value_increase,"
            + "type_1_cost_increase,type_2_cost_increase,type_3_cost_increase,value_grade_bonus,img_grade");
        // The levels are 10, 25, 50 and so on up to 300, and the rows differ in nothing else.
        foreach (int level in Economy.RankLevels)
        {
            table.Add(level, 1,
                Economy.Door.SpeedUp, Economy.Work.SpeedUp, Economy.Truck.SpeedUp,
                Economy.Door.ValueGrowth, Economy.Work.ValueGrowth, Economy.Truck.ValueGrowth,
                Economy.PriceGrowth, Economy.PriceGrowth, Economy.PriceGrowth, Economy.RankBonus, 0);
        }

        return table;
    }

    private static GeneratedTable LayerAdd()
    {
        var table = new GeneratedTable("LayerAdd", "layer,stage_type,room_build_add,speed_add,value_add,room_upgrade_add");
        foreach (IGrouping<bool, StagePlan> mode in StagePlans.All.GroupBy(stage => stage.IsEvent))
        {
            // One curve serves the whole mode, so all its stages must have the same Layers.
            LayerCurve curve = mode.First().Layers;
            for (int layer = 0; layer <= mode.Max(stage => stage.TruckLayer); layer++)
            {
                // The build cost is a plain factor, the value and upgrade price are percent.
                // Before rounding, normal layer 2 gets 4 * 12 = 48, 900 and 1200, while layers 0
                // and 1 get 1, 100 and 100.
                table.Add(layer, mode.Key ? 1 : 0, Amount.Round(curve.Build(layer)), 100,
                    Amount.Round(100 * curve.Value(layer)), Amount.Round(100 * curve.Price(layer)));
            }
        }

        return table;
    }

    private static GeneratedTable SlotAdd()
    {
        var table = new GeneratedTable("SlotAdd", "order,slot_cost_add,event_type");
        // Normal and event stages get the same prices under their own event_type.
        for (int mode = 0; mode <= 1; mode++)
        {
            foreach ((int index, int price) in Economy.SlotPrices.Index())
                table.Add(index + 1, price, mode);
        }

        return table;
    }
}
