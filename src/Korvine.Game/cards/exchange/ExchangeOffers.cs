namespace Korvine.Game;

/// <summary>Which trades the exchange offers on the current stage.</summary>
public static class ExchangeOffers
{
    /// <summary>The stage at which the current band of trades begins. The bands of both modes form one list.</summary>
    public static int TargetStage =>
        Tables.Get<CardExchange>().DataList.Select(row => row.start_stage).Where(start => start <= Root.CurStageIdx)
            .DefaultIfEmpty().Max();

    public static IReadOnlyList<CardExchangeData> Of(int exchangeType)
    {
        var band = (exchangeType, GameRoot.isEventMode ? 1 : 0, TargetStage);
        return [.. Tables.Get<CardExchange>().DataList.Where(row => (row.type, row.stage_type, row.start_stage) == band)];
    }
}
