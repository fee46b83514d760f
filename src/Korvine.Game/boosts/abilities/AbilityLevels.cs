namespace Korvine.Game;

/// <summary>What an ability's levels cost, and where they end.</summary>
public static class AbilityLevels
{
    /// <summary>The level that the player holds; 0 when the ability has not been learnt.</summary>
    public static int Level(this Qor.AbilityData row) => User.GetAbilityData(row.idx)?.AbilityLv ?? 0;

    /// <summary><c>max_level</c> counts the upgrades that follow the first level.</summary>
    public static bool IsAtTop(this Qor.AbilityData row) => row.Level() > row.max_level;

    public static int NextPrice(this Qor.AbilityData row) => row.cost + row.Level() * row.upgrade_cost;

    public static bool CanLevelUp(this Qor.AbilityData row) => !row.IsAtTop() && User.MiniCoin.Value >= row.NextPrice();

    /// <summary>The price of all the levels held.</summary>
    public static long CoinsSpent(this Qor.AbilityData row)
    {
        long level = row.Level();
        return level * row.cost + row.upgrade_cost * level * (level - 1) / 2;
    }
}
