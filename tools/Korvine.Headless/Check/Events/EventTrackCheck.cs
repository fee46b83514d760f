/*
 * Checks the EventQuest steps of each stage that an event uses, then the EventPass rows. Tracks
 * are measured against that of the first event stage, and stake-out rewards are recognised through
 * the Card table.
 */
using Qor;
using static Korvine.Game.Config;

namespace Korvine.Tools;

/// <summary>All tracks are equally long and lead to a stake-out card, and the premium pass has what its screen shows.</summary>
public sealed class EventTrackCheck : RowCheck
{
    protected override void Check()
    {
        var tracks = Read<EventQuest>();
        int[] stages = [.. Read<EventInfo>().Stages()];
        foreach (int stage in stages)
        {
            IReadOnlyList<EventQuestData> steps = tracks.RowsOf(stage);
            RequireRun(steps.Select(step => step.order), 1, tracks.Source, $"the steps of stage {stage}");
            // The first stage is the yardstick, so if its own track is the odd one out, the
            // messages name the other stages.
            Require(steps.Count == tracks.RowsOf(stages[0]).Count, tracks.Source,
                $"stages {stages[0]} and {stage} differ in length");
            // One step with such a reward is enough, wherever it stands in the track.
            Require(steps.Any(step => IsStakeOutCard(step.Reward)), tracks.Source,
                $"the free track of stage {stage} has no stake-out card");
        }

        var pass = Read<EventPass>();
        RequireRow(pass, 1, row => row.reward_idx.Count >= 3, "the screen shows three rewards of this row");
        RequireRow(pass, 2, row => row.Rewards.FirstOrDefault() is { Kind: RewardType.Item, idx: JACKPOT_TICKET },
            "this row must start with the jackpot ticket");
        foreach (var (row, at) in Rows(pass))
        {
            // Each reward is spread over the three lists, so lengths of 3, 3 and 2 would leave one
            // without its type, idx or value.
            Require(row.reward_idx.Count == row.reward_type.Count && row.reward_value.Count == row.reward_type.Count, at,
                "the three lists must be equally long");
        }
    }

    /// <summary>
    /// A reward that names an unknown card gives null here and so does not count.
    /// </summary>
    private bool IsStakeOutCard(RewardItem reward) =>
        reward.Kind == RewardType.Card && Read<Card>().Find(reward.idx)?.CardType == E_CARDTYPE.StakeOut;
}
