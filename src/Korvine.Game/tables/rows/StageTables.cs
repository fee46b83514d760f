namespace Qor;

/// <summary>The kinds of room, with their value, seconds per cycle and upgrade price at level 1.</summary>
public sealed class RoomInfo() : Table<RoomInfoData, int>(row => row.idx);

public sealed record RoomInfoData(
    int idx, string name, int type, int value, int speed, int min_speed, int upgrade_cost, string room_name,
    int card_type, string img, string icon)
{
    public Config.E_ROOMTYPE RoomType => (Config.E_ROOMTYPE)type;
}

/// <summary>
/// The rooms of each stage from the door down. A negative <c>layer_cost</c> means open from the start; a room runs by
/// itself with <c>card_count</c> managers of at least <c>card_level</c>.
/// </summary>
public sealed class StageInfo() : PairTable<StageInfoData>(row => (row.idx, row.layer));

public sealed record StageInfoData(
    int idx, int layer, int layer_cost, int object_idx, int furiture_idx, int card_level, int card_count);

/// <summary>
/// Growth per level, in bands that end at <c>level</c>. Types 1, 2 and 3 are the door, the work rooms and the end room;
/// value and cost are percentages, speed is per mille taken off.
/// </summary>
public sealed class StageUpgrade() : PairTable<StageUpgradeData>(row => (row.level, row.start_stage));

public sealed record StageUpgradeData(
    int level, int start_stage, int type_1_speed_increase, int type_2_speed_increase, int type_3_speed_increase,
    int type_1_value_increase, int type_2_value_increase, int type_3_value_increase, int type_1_cost_increase,
    int type_2_cost_increase, int type_3_cost_increase, int value_grade_bonus, int img_grade);

/// <summary>
/// How a room's numbers scale with its depth: <c>room_build_add</c> is a plain factor, the others are percentages.
/// </summary>
public sealed class LayerAdd() : PairTable<LayerAddData>(row => (row.layer, row.stage_type));

public sealed record LayerAddData(
    int layer, int stage_type, BigInteger room_build_add, int speed_add, BigInteger value_add,
    BigInteger room_upgrade_add);

/// <summary>The price of the next work slot when <c>order</c> are open, in percent of the room's opening price.</summary>
public sealed class SlotAdd() : PairTable<SlotAddData>(row => (row.order, row.event_type));

public sealed record SlotAddData(int order, BigInteger slot_cost_add, int event_type);

/// <summary>The quests needed to clear a stage, its reward, and the two buffs that it gives on the next stage.</summary>
public sealed class StageClear() : Table<StageClearData, int>(row => row.stage);

public sealed record StageClearData(
    int stage, int quest_clear, int reward_type, int reward_idx, int reward_value, int buff_type_1, int buff_value_1,
    int buff_type_2, int buff_value_2)
{
    public Config.RewardItem Reward => new(reward_type, reward_idx, reward_value);
}

/// <summary>The worlds of the map, ten stages each.</summary>
public sealed class WorldInfo() : Table<WorldInfoData, int>(row => row.world);

public sealed record WorldInfoData(int world, string name, int bg, int reward_type, int reward_idx, int reward_value)
{
    public Config.RewardItem Reward => new(reward_type, reward_idx, reward_value);
}

/// <summary>The gem price of a reset from <c>stage</c> up to the next row's. The last row only closes the range.</summary>
public sealed class Reset() : Table<ResetData, int>(row => row.stage);

public sealed record ResetData(int stage, int gem);

/// <summary>The background numbers of the page shown on the way into an event stage.</summary>
public sealed class EventSwapBg() : Table<EventSwapBgData, int>(row => row.stage);

public sealed record EventSwapBgData(int stage, int bg, int back1, int back2, int deco1, int deco2);

/// <summary>The managers that an event room needs to run by itself, from a room level on.</summary>
public sealed class EventRoomAuto() : Table<EventRoomAutoData, int>(row => row.level);

public sealed record EventRoomAutoData(int level, int card_level, int card_count);
