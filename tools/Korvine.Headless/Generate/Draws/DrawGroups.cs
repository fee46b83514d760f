using Qor;
using static Korvine.Game.Config;

namespace Korvine.Tools;

/// <summary>Collects the rows of the RandomGroup table.</summary>
internal sealed class DrawGroups
{
    public GeneratedTable Table { get; } = new("RandomGroup", "group,reward_type,reward_idx,reward_value,ratio");

    /// <summary>Adds a group of cards, equally likely within their grade.</summary>
    /// <param name="odds">Percentages from grade 1 up. Those of grades beyond the best card go to that card's grade.</param>
    /// <param name="copies">The copies of one draw, from grade 1 up; one where it says nothing.</param>
    public void AddCards(int group, IReadOnlyList<CardData> cards, int[] odds, params int[] copies)
    {
        int best = cards.Max(card => card.grade);
        foreach (var grade in cards.GroupBy(card => card.grade).OrderBy(grade => grade.Key))
        {
            int percent = odds.Skip(grade.Key - 1).Take(grade.Key == best ? odds.Length : 1).Sum();
            if (percent == 0)
                continue;

            // The remainder is shared out too, so that the chest screen shows the percentages as they were written.
            var (each, remainder) = Math.DivRem(percent * 100, grade.Count());
            int count = grade.Key <= copies.Length ? copies[grade.Key - 1] : 1;
            foreach (var (i, card) in grade.Index())
                Table.Add(group, RewardType.Card, card.idx, count, each + (i < remainder ? 1 : 0));
        }
    }

    /// <summary>Adds the sectors of a wheel, clockwise from the pointer.</summary>
    public void AddWheel(int group, IEnumerable<Sector> sectors)
    {
        foreach (Sector sector in sectors)
            Table.Add(group, sector.Type, sector.Idx, sector.Count, sector.Weight);
    }
}

internal sealed record Sector(RewardType Type, int Idx, int Count, int Weight);
