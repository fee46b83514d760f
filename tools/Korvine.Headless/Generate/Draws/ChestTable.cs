/*
 * Writes the ShopChest table and, with it, the groups that the chests draw from. Generate calls
 * AddTier for each world and then for each event, with a first id, a start stage, a pool from
 * CardPool and the copies per grade. AddTier puts each chest's cards into the shared DrawGroups
 * and adds the row that refers to them.
 */
using Qor;
using static Korvine.Game.Config;

namespace Korvine.Tools;

/// <summary>The shop's six chests, once for each world and each event. Later worlds put more copies in them.</summary>
internal static class ChestTable
{
    private const int FirstCampaignChest = 60001;
    private const int FirstEventChest = 69001;
    /// <summary>
    /// Must not be less than the number of chests, or tiers would share ids. The second world has
    /// 60011 to 60016.
    /// </summary>
    private const int IdsPerTier = 10;

    private static readonly int[] guildOdds = [50, 36, 11, 3];

    /// <summary>
    /// A chest without card types takes the whole pool, and one with Key 0 has a price_value of 0.
    /// </summary>
    private static readonly Chest[] chests =
    [
        new("Wooden", "Normal", Key: 0, Gems: 0, Guarantee: 1, Odds: [75, 22, 3]),
        new("Silver", "Silver", NORMAL_KEY_ITEM_IDX, Gems: 20, Guarantee: 2, Odds: [70, 26, 4]),
        new("Gold", "Gold", GOLD_KEY_ITEM_IDX, Gems: 60, Guarantee: 3, Odds: [20, 54, 20, 6]),
        new("Timber", "Guild", TYPE_KEY_ITEM_IDX, Gems: 40, Guarantee: 3, guildOdds, E_CARDTYPE.Manager, E_CARDTYPE.Roulette),
        new("Builder", "Guild", TYPE_KEY_ITEM_IDX, Gems: 40, Guarantee: 3, guildOdds, E_CARDTYPE.Physica),
        new("Artisan", "Guild", TYPE_KEY_ITEM_IDX, Gems: 40, Guarantee: 3, guildOdds, E_CARDTYPE.Mental),
    ];

    /// <summary>
    /// One entry for each world, with copies from grade 1 up; the number of entries decides how
    /// many campaign tiers are written.
    /// </summary>
    private static readonly int[][] copiesByWorld = [[2, 1, 1, 1], [3, 2, 1, 1], [4, 2, 1, 1], [5, 3, 2, 1], [6, 4, 2, 1]];

    private static readonly int[] eventCopies = [2, 1, 1];

    public static GeneratedTable Generate(DrawGroups groups)
    {
        var table = new GeneratedTable(
            "ShopChest",
            "idx,name,desc,card_type,random_group,guarantee_grade,price_idx,price_value,gem_price,img,start_stage,ani");
        foreach (var (i, copies) in copiesByWorld.Index())
            AddTier(FirstCampaignChest + (i * IdsPerTier), 1 + (i * StagePlan.StagesPerWorld), CardPool.Campaign(), copies);
        foreach (var (i, theme) in EventTheme.All.Index())
            AddTier(FirstEventChest + (i * IdsPerTier), theme.Stage.Number, CardPool.Event(theme), eventCopies);
        return table;

        // A chest draws from the group that has its own id.
        void AddTier(int firstIdx, int stage, IReadOnlyList<CardData> pool, int[] copies)
        {
            foreach (var (i, chest) in chests.Index())
            {
                int idx = firstIdx + i;
                string name = $"str_chest_{chest.Name.ToLowerInvariant()}";
                // At least one card must remain for each chest, because taking the best grade of
                // an empty set throws.
                CardData[] cards = [.. pool.Where(card => chest.Types is [] || chest.Types.Contains(card.CardType))];
                // In a pool whose best grade is 3, the Gold chest's odds of 20, 54, 20, 6 become
                // 20, 54, 26.
                groups.AddCards(idx, cards, chest.Odds, copies);
                // The guarantee is capped at the best grade present, so that a chest does not
                // promise a grade it cannot give: 3 becomes 2 if the pool ends at grade 2.
                table.Add(
                    idx, name, $"{name}_desc", 0, idx, Math.Min(chest.Guarantee, cards.Max(card => card.grade)),
                    chest.Key, chest.Key == 0 ? 0 : 1, chest.Gems, $"Shop_Chest_{chest.Name}", stage, chest.Box);
            }
        }
    }

    private sealed record Chest(string Name, string Box, int Key, int Gems, int Guarantee, int[] Odds, params E_CARDTYPE[] Types);
}
