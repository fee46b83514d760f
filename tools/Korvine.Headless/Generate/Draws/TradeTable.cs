/*
 * Writes the card exchange table and registers in the caller's DrawGroups the card groups that its
 * rows pay from. Generate calls AddBand once for the campaign and once for each event theme, and
 * each call writes the hotdog trades first, then the card trades. The calls share the counter of
 * bands, so their order decides every id.
 */
using Korvine.Game;
using Qor;
using static Korvine.Game.Config;

namespace Korvine.Tools;

/// <summary>The timed trades of spare cards. Neither kind returns what the copies would cost in the shop.</summary>
internal static class TradeTable
{
    private const int Hour = 3600;
    private const int AnyType = 0;
    private const int Rare = 2;

    // Saves hold the ids of running trades, so each band counts from its own hundred.
    private const int IdsPerBand = 100;
    private const int FirstGroup = 3000;

    /// <summary>
    /// Longer trades pay better for each point: 60 / 6 is 10 hotdogs, 240 / 20 is 12 and 900 / 60
    /// is 15.
    /// </summary>
    private static readonly (int Points, int Hotdogs, int Seconds)[] hotdogTrades =
        [(6, 60, Hour / 2), (20, 240, 2 * Hour), (60, 900, 8 * Hour)];

    private static readonly (int Grade, int Points, int Seconds)[] cardTrades =
        [(Rare, 6, Hour), (3, 20, 4 * Hour), (4, 60, 12 * Hour)];

    public static GeneratedTable Generate(DrawGroups groups)
    {
        var table = new GeneratedTable(
            "CardExchange",
            "idx,stage_type,name,desc_1,desc_2,type,card_type,grade,cum,need_point,reward_type,reward_idx,reward_value,time,"
            + "start_stage");
        int bands = 0;

        AddBand(stageType: 0, stage: 1, HOTDOG_ITEM_IDX, CardPool.Campaign());
        foreach (EventTheme theme in EventTheme.All)
            AddBand(stageType: 1, theme.Stage.Number, EVENT_HOTDOG_ITEM_IDX, CardPool.Event(theme));
        return table;

        void AddBand(int stageType, int stage, int currency, IReadOnlyList<CardData> pool)
        {
            // The first band numbers its rows from 101, the second from 201. A new hotdog trade
            // would move the ids of the card trades behind it.
            int idx = ++bands * IdsPerBand;
            foreach (var (points, hotdogs, seconds) in hotdogTrades)
            {
                table.Add(
                    ++idx, stageType, "str_trade_hotdog", "str_trade_hotdog_desc", "str_trade_hotdog_wait",
                    ExchangeData.ForHotdogs, AnyType, 0, 0, points, RewardType.Currency, currency, hotdogs, seconds, stage);
            }

            foreach (var (grade, points, seconds) in cardTrades)
            {
                // Rare cards can be asked for by type; the better ones are too few for that.
                var targets = pool.Where(card => card.grade == grade).GroupBy(card => grade == Rare ? card.type : AnyType);
                // A grade that the pool lacks gives no group and so no row. Groups come in the
                // order their first card has in the pool, which therefore decides the ids too.
                foreach (var cards in targets)
                {
                    int group = FirstGroup + ++idx;
                    // The weights go by grade from 1 up, so grade 3 gives [0, 0, 100] and only the
                    // asked grade can be drawn.
                    groups.AddCards(group, [.. cards], [.. Enumerable.Repeat(0, grade - 1), 100]);
                    table.Add(
                        idx, stageType, $"str_trade_{CARD_GRADE_STR[grade].ToLowerInvariant()}", "str_trade_card_desc",
                        "str_trade_card_wait", ExchangeData.ForCard, cards.Key, grade, 0, points, RewardType.Card, group, 1, seconds,
                        stage);
                }
            }
        }
    }
}
