namespace Korvine.Game;

/// <summary>What comes out of a chest: one reward for each card, in the order first drawn. Nothing is granted.</summary>
public static class ChestDraws
{
    /// <summary>The size of the draw that guarantees a grade.</summary>
    public const int Ten = 10;

    public static List<Reward> Draw(this ShopChestData chest, int draws)
    {
        RandomGroup groups = Tables.Get<RandomGroup>();
        return Merge(Enumerable.Range(0, draws)
            .Select(_ => CardsOf(groups.GetData(chest.random_group, groups.GetGachaItem(chest.random_group)))));
    }

    /// <summary>Ten draws, of which one copy gives way to a card of the chest's guaranteed grade when none came up.</summary>
    public static List<Reward> DrawTen(this ShopChestData chest)
    {
        bool IsGuaranteed(Reward line) => Tables.Get<Card>().GetData(line.Idx).grade == chest.guarantee_grade;

        List<Reward> lines = chest.Draw(Ten);
        List<Reward> candidates = Merge(Tables.Get<RandomGroup>().RowsOf(chest.random_group).Select(CardsOf).Where(IsGuaranteed));
        if (candidates.Count == 0 || lines.Exists(IsGuaranteed))
            return lines;

        Reward guaranteed = candidates[Scene.Current.Random.Next(0, candidates.Count)];
        return lines is [var first, .. var rest] && first.Count > 1
            ? [first with { Count = first.Count - 1 }, .. rest, guaranteed]
            : [guaranteed, .. lines.Skip(1)];
    }

    /// <summary>Adds up the copies of each card, and leaves out lines without any.</summary>
    public static List<Reward> Merge(IEnumerable<Reward> lines) =>
    [
        .. lines.Where(line => line.Count > 0)
            .GroupBy(line => line.Idx)
            .Select(card => card.Aggregate((sum, line) => sum with { Count = sum.Count + line.Count })),
    ];

    private static Reward CardsOf(RandomGroupData row) => new(Config.RewardType.Card, row.reward_idx, row.reward_value);
}
