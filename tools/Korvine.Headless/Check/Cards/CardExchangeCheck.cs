using Korvine.Game;
using Qor;

namespace Korvine.Tools;

/// <summary>A running trade always finds its own row, and every stage has something to trade for on both tabs.</summary>
public sealed class CardExchangeCheck : RowCheck
{
    protected override void Check()
    {
        var trades = Read<CardExchange>();
        HashSet<(int Mode, int Band, int Group)> groups = [];
        foreach (var (trade, at) in Rows(trades))
        {
            Require(!trades.Contains(trade.reward_idx), at, "reward_idx must not be the idx of a trade");
            Require(trade.need_point > 0, at, "need_point must be positive");
            if (trade.type == ExchangeData.ForCard)
            {
                Require(Read<RandomGroup>().RowsOf(trade.reward_idx).Count > 0, at, $"there is no group {trade.reward_idx}");
                Require(groups.Add((trade.stage_type, trade.start_stage, trade.reward_idx)), at,
                    "the band already trades for this group");
            }
            else
            {
                Require(Read<Currency>().Contains(trade.reward_idx), at, $"there is no currency {trade.reward_idx}");
            }
        }

        // The bands of both modes form one list, so a stage may fall into a band that only the other mode fills.
        int[] eventStages = [.. Read<EventInfo>().Stages()];
        foreach (int stage in Read<Roulette>().GetKeys.Union(eventStages))
        {
            int mode = eventStages.Contains(stage) ? 1 : 0;
            int band = trades.DataList.Select(trade => trade.start_stage).Where(start => start <= stage).DefaultIfEmpty(1).Max();
            foreach (int type in new[] { ExchangeData.ForHotdogs, ExchangeData.ForCard })
            {
                Require(trades.DataList.Any(trade => (trade.stage_type, trade.start_stage, trade.type) == (mode, band, type)),
                    trades.Source, $"band {band} has no trade of type {type} for stage_type {mode}");
            }
        }
    }
}
