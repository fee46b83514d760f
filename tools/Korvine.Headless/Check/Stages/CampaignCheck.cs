/*
 * Checks that the stage tables agree with one another and with the constants and features that
 * refer to them. Check splits the stages of StageInfo into event stages, named by EventInfo, and
 * normal ones, and derives the last normal stage from their count. That number then sets how many
 * worlds must exist, how far the reset prices must reach and how high the event stages must lie.
 */
using Qor;

namespace Korvine.Tools;

/// <summary>The normal stages run from 1 to the last, with worlds and reset prices; the events lie beyond them.</summary>
public sealed class CampaignCheck : RowCheck
{
    /// <summary>Stages up to this one start a lesson of their own, which would displace the one on resetting.</summary>
    private const int LastLessonStage = 4;

    protected override void Check()
    {
        var stages = Read<StageInfo>();
        int[] events = [.. Read<EventInfo>().Stages()];
        // StageInfo can hold several rows for one stage, hence Distinct. The count equals the last
        // stage only if the run has no gap: stages 1, 2, 4 give 3, so a gap can bring further
        // faults with it.
        int[] normal = [.. stages.DataList.Select(row => row.idx).Distinct().Except(events)];
        int last = normal.Length;
        RequireRun(normal, 1, stages.Source, "the normal stages");
        Require(stages.DataList is [{ idx: 1 }, ..], stages.Source, "a new player starts on the stage of the first row");
        RequireRow(Read<Define>(), "max_available_stage", row => row.value == last, $"the last stage is {last}");
        foreach (int stage in normal)
            RequireRow(Read<Roulette>(), stage);
        foreach (var (row, at) in Rows(Read<StageClear>()))
            Require(row.buff_value_1 > 0 && row.buff_value_1 % 100 == 0, at, "buff_value_1 is shown in whole hundreds");

        // The division drops a remainder, so stages beyond the last full world require no world of
        // their own.
        CheckWorlds(last / StagePlan.StagesPerWorld);
        CheckResets(last);
        // Appending the last stage puts it in the comparison and also keeps Max from throwing when
        // ContentsOpen is empty.
        CheckEvents(events, Read<ContentsOpen>().DataList.Select(row => row.value).Append(last).Max());
    }

    private void CheckWorlds(int worlds)
    {
        for (int world = 1; world <= worlds; world++)
        {
            RequireRow(Read<WorldInfo>(), world);
            // Each world needs one collection item more than it has stages, under the key of world
            // and item number.
            for (int item = 1; item <= StagePlan.StagesPerWorld + 1; item++)
                RequireRow(Read<Collection>(), (world, item), row => row.cooltime > 0, "cooltime must be positive");
        }
    }

    private void CheckResets(int lastStage)
    {
        var resets = Read<Reset>();
        int[] from = [.. resets.DataList.Select(row => row.stage)];
        // With 20 as the last stage, rows at 5, 10, 21 pass and 5, 10, 20 fail. An empty table
        // fails as well, since LastOrDefault then gives 0.
        Require(Rises(from) && from.LastOrDefault() > lastStage, resets.Source,
            "the stages must rise to a row beyond the last stage");
        RequireRow(Read<Define>(), "reset_stage", row => row.value > LastLessonStage && row.value == from.FirstOrDefault(),
            $"reset_stage must be above {LastLessonStage} and the stage of the first Reset row");
    }

    private void CheckEvents(int[] events, int highestNormal)
    {
        var stages = Read<StageInfo>();
        // Counts the distinct remainders, so there must be at least one event stage of each
        // parity; 101 and 103 alone would fail.
        Require(events.DistinctBy(stage => stage % 2).Count() == 2, stages.Source, "one event stage must be odd and one even");
        foreach (int stage in events)
        {
            // The condition ignores the row and tests the stage number, which places the fault at
            // the event's own row in StageInfo.
            RequireRow(stages, (stage, 0), _ => stage > highestNormal,
                "an event stage lies above every stage and ContentsOpen value");
            RequireRow(Read<EventSwapBg>(), stage);
        }
    }
}
