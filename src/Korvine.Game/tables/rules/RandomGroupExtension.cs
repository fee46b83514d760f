namespace Qor;

/// <summary>Draws from reward groups. A draw gives a <c>reward_idx</c>, which with the group is the key of its row.</summary>
public static class RandomGroupExtension
{
    /// <summary>One draw from a group, or from <paramref name="range"/> when given. An empty draw is the fallback card.</summary>
    public static int GetGachaItem(this RandomGroup tableData, int groupIdx, IReadOnlyList<RandomGroupData>? range = null) =>
        WeightedDraw.Pick(range ?? tableData.RowsOf(groupIdx), row => row.ratio) is { reward_idx: not -1 } drawn
            ? drawn.reward_idx
            : Config.FALLBACK_CARD_IDX;

    /// <summary>What a draw from a group stands for.</summary>
    public static Reward RewardOf(this RandomGroup tableData, int groupIdx, int rewardIdx)
    {
        RandomGroupData row = tableData.GetData(groupIdx, rewardIdx);
        return new Reward((Config.RewardType)row.reward_type, row.reward_idx, row.reward_value);
    }

    /// <summary>
    /// A card draw that helps the player staff the stage: when two or more card types are short, it draws only among the
    /// plainest card of each that is not owned yet.
    /// </summary>
    public static int GetGachaItemByRoomInfo(
        this RandomGroup tableData, int groupIdx, int stageIdx, bool isEventMode, IReadOnlyCollection<int> ownedCards)
    {
        Card cards = Tables.Get<Card>();
        CardData CardOf(RandomGroupData row) => cards.GetData(row.reward_idx);

        List<int> unstaffed = CardTypesNeeded(stageIdx, isEventMode);
        foreach (int owned in ownedCards)
            unstaffed.Remove(cards.GetData(owned).type);

        RandomGroupData[] plainest = [.. tableData.RowsOf(groupIdx)
            .Where(row => unstaffed.Contains(CardOf(row).type) && !ownedCards.Contains(row.reward_idx))
            .GroupBy(row => CardOf(row).type)
            .Select(rows => rows.MinBy(row => CardOf(row).grade)!)];
        return tableData.GetGachaItem(groupIdx, plainest.Length >= 2 ? plainest : null);
    }

    /// <summary>A group's chances in whole percent: of grade 1 and of grade 2, both rounded down, and the rest.</summary>
    public static void GetRateByGrade(
        this RandomGroup tableData, int groupIdx, out int normalRatio, out int rareRatio, out int uniqueRatio)
    {
        IReadOnlyList<RandomGroupData> rows = tableData.RowsOf(groupIdx);
        float total = rows.Sum(row => row.ratio);
        Card cards = Tables.Get<Card>();
        int WeightOf(int grade) => rows.Where(row => cards.GetData(row.reward_idx).grade == grade).Sum(row => row.ratio);
        int PercentOf(int grade) => total > 0 ? (int)MathF.Floor(WeightOf(grade) / total * 100) : 0;

        normalRatio = PercentOf(1);
        rareRatio = PercentOf(2);
        uniqueRatio = 100 - normalRatio - rareRatio;
    }

    /// <summary>One entry for each room, the event roulette included.</summary>
    private static List<int> CardTypesNeeded(int stageIdx, bool isEventMode)
    {
        RoomInfo rooms = Tables.Get<RoomInfo>();
        List<int> types = [.. Tables.Get<StageInfo>().RowsOf(stageIdx).Select(row => rooms.GetData(row.object_idx).card_type)];
        if (isEventMode)
            types.Add((int)Config.E_CARDTYPE.Roulette);
        return types;
    }
}
