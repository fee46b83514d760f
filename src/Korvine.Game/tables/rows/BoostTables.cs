namespace Qor;

/// <summary>The names of the buff types.</summary>
public sealed class BuffInfo() : Table<BuffInfoData, int>(row => row.idx);

public sealed record BuffInfoData(int idx, string name, string desc);

/// <summary>The abilities bought with mini-game coins. <c>type_idx</c> is a room, or the code of what else is raised.</summary>
public sealed class Ability() : Table<AbilityData, int>(row => row.idx);

public sealed record AbilityData(
    int idx, string name, string desc, int type_idx, int basic_value, int upgrade_value, int max_level, int cost,
    int upgrade_cost, string img);

/// <summary>The boost tokens; <c>booster_increment</c> is the multiplier.</summary>
public sealed class BoosterToken() : Table<BoosterTokenData, int>(row => row.idx);

public sealed record BoosterTokenData(int idx, string name, string icon, int booster_time, int booster_increment);

/// <summary>Rewards that pay the offline earnings of <c>time</c> seconds.</summary>
public sealed class TimeWarp() : Table<TimeWarpData, int>(row => row.idx);

public sealed record TimeWarpData(int idx, int time);
