/*
 * Follows the Roulette and RouletteUpgrade rows to their groups in RandomGroup. CheckWheel tests
 * the size of a group and its time warps, and Prizes reduces a group to what it pays, so that a
 * wheel can be compared with its jackpot group.
 */
using Korvine.Engine;
using Qor;
using static Korvine.Game.Config;

namespace Korvine.Tools;

/// <summary>
/// Every wheel has eight sectors that pay what they show, and a jackpot wheel repeats the wheel that leads to it.
/// </summary>
public sealed class WheelCheck : RowCheck
{
    private const int Sectors = 8;

    protected override void Check()
    {
        foreach (var (row, at) in Rows(Read<Roulette>()))
            CheckWheel(row.random_group, at);

        var levels = Read<RouletteUpgrade>();
        RequireRun(levels.DataList.Select(row => row.level), 1, levels.Source, "the levels");
        foreach (var (row, at) in Rows(levels))
        {
            CheckWheel(row.random_group, at);
            // The comparison is between sets, so the order of the sectors and repeated prizes make
            // no difference.
            Require(Prizes(row.random_group).SetEquals(Prizes(row.jackpot_random_group)), at,
                "the jackpot group must repeat the wheel's ids and amounts");
        }
    }

    private void CheckWheel(int group, SourceLine at)
    {
        var groups = Read<RandomGroup>();
        Require(groups.RowsOf(group).Count == Sectors, at, $"group {group} must have {Sectors} rows");
        foreach (RandomGroupData warp in groups.RowsOf(group).Where(row => row.reward_type == (int)RewardType.TimeWarp))
        {
            // A sector that shows 3600 must name a TimeWarp row whose time is 3600; an unknown
            // reward_idx gives null and fails.
            Require(Read<TimeWarp>().Find(warp.reward_idx)?.time == warp.reward_value, groups.WhereIs(warp),
                "reward_value must be the time warp's seconds");
        }
    }

    /// <summary>
    /// Type, idx and amount alone identify a prize; other columns of the row may differ between the
    /// two groups.
    /// </summary>
    private HashSet<(int Type, int Idx, BigInteger Count)> Prizes(int group) =>
        [.. Read<RandomGroup>().RowsOf(group).Select(row => (row.reward_type, row.reward_idx, row.reward_value))];
}
