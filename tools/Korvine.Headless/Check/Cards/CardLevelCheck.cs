/*
 * Brings four card level tables into one Level shape, so that a single generic Check can test
 * their levels, copy counts and bonuses. The three room card tables are then compared level by
 * level on hotdogs and copies; the mini-game table has its own costs and stays out of that
 * comparison.
 */
using Korvine.Engine;
using Qor;
using static Korvine.Game.Config;

namespace Korvine.Tools;

/// <summary>
/// The level tables cover every grade and level, ask for ever more copies, and agree on what a room card's level costs.
/// </summary>
public sealed class CardLevelCheck : RowCheck
{
    protected override void Check()
    {
        var value = Check(Read<CardUpgrade_Value>(), r => new(r.level, r.bonus_value, r.upgrade_cost, r.need_card_count));
        var cost = Check(Read<CardUpgrade_Cost>(), r => new(r.level, r.bonus_value, r.upgrade_cost, r.need_card_count));
        var speed = Check(Read<CardUpgrade_Speed>(), r => new(r.level, r.bonus_value, r.upgrade_cost, r.need_card_count));
        Check(Read<CardUpgrade_Mini>(), r => new(r.level, r.power_value, r.upgrade_cost, r.need_card_count));

        // Zip pairs by position and stops at the shorter list. The pairs are of the same grade and
        // level because Check gathers each table by grade, in row order, and requires the full run
        // of levels.
        foreach ((Level first, Level other) in value.Zip(cost).Concat(value.Zip(speed)))
            Require((first.Hotdogs, first.Copies) == (other.Hotdogs, other.Copies), other.At,
                $"the level must cost the same as {first.At}");
    }

    private Level[] Check<TRow>(PairTable<TRow> table, Func<TRow, Level> read) where TRow : class
    {
        List<Level> all = [];
        for (int grade = 1; grade < CARD_GRADE_STR.Count; grade++)
        {
            // The read function sees only the row, so the source line is added afterwards; later
            // faults can then point to the exact row.
            Level[] levels = [.. table.RowsOf(grade).Select(row => read(row) with { At = table.WhereIs(row) })];
            Require(levels.Select(level => level.Number).SequenceEqual(Enumerable.Range(1, MAX_MANAGER_LEVEL)), table.Source,
                $"grade {grade} must have the levels 1 to {MAX_MANAGER_LEVEL}");
            // Copies are compared within one grade only, so the count may drop again where the
            // next grade starts.
            Require(Rises(levels.Select(level => level.Copies)), table.Source, $"the copy counts of grade {grade} must rise");
            all.AddRange(levels);
        }

        foreach (Level level in all)
            Require(level.Bonus > 0, level.At, "the bonus must be positive");
        return [.. all];
    }

    private sealed record Level(int Number, int Bonus, int Hotdogs, int Copies, SourceLine At = default);
}
