namespace Qor;

/// <summary>The calendar of events. Dates are local and month-first.</summary>
public sealed class EventInfo() : Table<EventInfoData, int>(row => row.idx);

public sealed record EventInfoData(int idx, string name, string start, string end, int theme, int stage_idx, int roulette_idx);

/// <summary>The bonuses of the premium pass: row 1 is granted once, row 2 every day.</summary>
public sealed class EventPass() : Table<EventPassData, int>(row => row.order)
{
    public IEnumerable<Config.RewardItem> Gifts => GetData(1).Rewards;

    public Config.RewardItem DailyTickets => GetData(2).Rewards.FirstOrDefault();
}

public sealed record EventPassData(
    int order, string title, string desc, IReadOnlyList<int> reward_type, IReadOnlyList<int> reward_idx,
    IReadOnlyList<int> reward_value, int reset)
{
    public IEnumerable<Config.RewardItem> Rewards => reward_type.Zip(reward_idx, reward_value)
        .Select(reward => new Config.RewardItem(reward.First, reward.Second, reward.Third));
}

/// <summary>The price and the wheel of the heart roulette on each stage.</summary>
public sealed class Roulette() : Table<RouletteData, int>(row => row.stage);

public sealed record RouletteData(int stage, int cost, int random_group);

/// <summary>
/// The levels of the event roulette room. <c>spin_cost_add</c> is the percentage applied to the price after each spin.
/// </summary>
public sealed class RouletteUpgrade() : Table<RouletteUpgradeData, int>(row => row.level);

public sealed record RouletteUpgradeData(
    int level, int speed, BigInteger value, BigInteger cost, BigInteger spin_cost, int spin_cost_add, int random_group,
    int jackpot_random_group, int card_level, int card_count);

/// <summary>The boxes of the scratch game. Those after the last row repeat it.</summary>
public sealed class Minigame() : Table<MinigameData, int>(row => row.level);

public sealed record MinigameData(int level, int hp, int reward_count);

/// <summary>A one-time gift of mini-game cards and coins, by the player's stage.</summary>
public sealed class MiniGameGive() : Table<MiniGameGiveData, int>(row => row.stage);

public sealed record MiniGameGiveData(int stage, int card, int miniCoin);

/// <summary>The texts of the notifications scheduled while the game is paused.</summary>
public sealed class LocalPush() : Table<LocalPushData, int>(row => row.idx);

public sealed record LocalPushData(int idx, string title, string desc);
