using Qor;

namespace Korvine.Tools;

/// <summary>The shop always finds six chests with the free one first, and each can keep its guarantee.</summary>
public sealed class ChestCheck : RowCheck
{
    private const int ChestsShown = 6;
    private const int MostCopies = 10;

    protected override void Check()
    {
        var chests = Read<ShopChest>();
        foreach (int stage in chests.DataList.Select(chest => chest.start_stage).Union([1, .. Read<EventInfo>().Stages()]))
        {
            ShopChestData[] tier = [.. chests.DataList.Where(chest => chest.start_stage == stage).OrderBy(chest => chest.idx)];
            Require(tier is { Length: ChestsShown } and [{ price_idx: 0 }, ..] && tier.Count(chest => chest.price_idx == 0) == 1,
                chests.Source, $"stage {stage} must start six chests, only the first of them free");
        }

        // The reveal of a reward's draw passes the id before each mode's first chest, and must find no row under it.
        foreach (int first in new[] { 60001, 69001 })
        {
            RequireRow(chests, first);
            Require(!chests.Contains(first - 1), chests.Source, $"the id {first - 1} is reserved");
        }

        foreach (var (chest, at) in Rows(chests))
        {
            IReadOnlyList<RandomGroupData> outcomes = Read<RandomGroup>().RowsOf(chest.random_group);
            Require(outcomes.Any(row => Read<Card>().Find(row.reward_idx)?.grade == chest.guarantee_grade), at,
                $"group {chest.random_group} has no card of the guaranteed grade");
            Require(outcomes.All(row => row.reward_value <= MostCopies), at, $"a draw may give at most {MostCopies} copies");
            Require(chest.price_idx == 0
                || (Read<Item>().Contains(chest.price_idx) && chest is { price_value: > 0, gem_price: > 0 }),
                at, "a paid chest needs a key item and positive prices");
        }
    }
}
