/*
 * Writes one RouletteUpgrade row for each level and two wheels for it into the shared DrawGroups.
 * Generate takes the prizes from Sectors, grows the tokens and the upgrade cost by a fixed factor
 * per level, and refers to the wheels by group number.
 */
using static Korvine.Game.Config;

namespace Korvine.Tools;

/// <summary>
/// The levels of the event roulette room and their wheels. Each spin raises the price until the next level, which
/// limits what a night's worth of tokens can win.
/// </summary>
internal static class EventWheelTable
{
    private const int Levels = 10;
    /// <summary>
    /// Level 3 uses groups 5003 and 5103. The two ranges stay apart for up to 100 levels.
    /// </summary>
    private const int FirstGroup = 5000;
    private const int FirstJackpotGroup = 5100;
    private const int Clover = 49201;
    private const int Domino = 49301;

    private const double FirstUpgradeCost = 2e3;
    private const double UpgradeCostGrowth = 15;
    private const int FirstTokensPerCycle = 20;
    private const int TokenGrowth = 2;
    private const int CyclesPerFirstSpin = 4;
    private const int SpinPricePercent = 135;

    private static readonly Line seconds = new(20, -1);
    private static readonly Line hotdogs = new(20, 10);

    public static GeneratedTable Generate(DrawGroups groups)
    {
        var table = new GeneratedTable(
            "RouletteUpgrade",
            "level,speed,value,cost,spin_cost,spin_cost_add,random_group,jackpot_random_group,card_level,card_count");
        for (int level = 1; level <= Levels; level++)
        {
            // The weights in Sectors add up to 100, so each reads as a percentage.
            groups.AddWheel(FirstGroup + level, Sectors(level));
            // The jackpot wheel has the same sectors in the same order, but each of the eight is
            // equally likely.
            groups.AddWheel(FirstJackpotGroup + level, Sectors(level).Select(sector => sector with { Weight = 1 }));
            // Doubles with each level, from 20 and 40 up; level 8 gives 2560, rounded to 2600.
            BigInteger tokens = Amount.Round(FirstTokensPerCycle * Math.Pow(TokenGrowth, level - 1));
            // Runs 2000, 30000, 450000 for the first three levels.
            BigInteger cost = Amount.Round(FirstUpgradeCost * Math.Pow(UpgradeCostGrowth, level - 1));
            // The first spin at level 1 costs 20 * 4 = 80 tokens. Integer division raises
            // card_level every three levels: 1 for levels 1 to 3, 2 for 4 to 6, and 4 at level 10.
            // From level 6 on, two cards are asked for.
            table.Add(
                level, seconds.At(level), tokens, cost, tokens * CyclesPerFirstSpin, SpinPricePercent, FirstGroup + level,
                FirstJackpotGroup + level, (level + 2) / 3, level <= Levels / 2 ? 1 : 2);
        }

        return table;
    }

    // Both themes share these wheels, so they hold no theme's own cards.
    private static Sector[] Sectors(int level) =>
    [
        new(RewardType.Currency, EVENT_HOTDOG_ITEM_IDX, hotdogs.At(level), Weight: 30),
        new(RewardType.Card, EVENT_FALLBACK_CARD_IDX, 1, Weight: 12),
        new(RewardType.Item, NORMAL_KEY_ITEM_IDX, (level + 3) / 4, Weight: 28),
        new(RewardType.Card, Domino, 1, Weight: 2),
        new(RewardType.Currency, CASH_ITEM_IDX, 5, Weight: 8),
        new(RewardType.Item, TYPE_KEY_ITEM_IDX, 1, Weight: 9),
        new(RewardType.Card, Clover, 1, Weight: 6),
        new(RewardType.Item, GOLD_KEY_ITEM_IDX, 1, Weight: 5),
    ];
}
