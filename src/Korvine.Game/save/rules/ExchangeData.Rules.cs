namespace Korvine.Game;

public sealed partial class ExchangeData
{
    // The values of exchangeType.
    public const int ForHotdogs = 1;
    public const int ForCard = 2;

    /// <summary>0 or less once the trade is done.</summary>
    public int SecondsLeft => TimeSystem.SecondsLeft(StartTime, Row.time);

    /// <summary>The trade's row, which the record may name by its index or by its reward; the empty row for none.</summary>
    public CardExchangeData Row
    {
        get
        {
            CardExchange trades = Tables.Get<CardExchange>();
            return trades.DataList.FirstOrDefault(row => row.idx == exchangeIdx || row.reward_idx == exchangeIdx) ?? trades.Empty;
        }
    }
}
