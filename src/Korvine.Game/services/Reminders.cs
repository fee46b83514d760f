namespace Korvine.Game;

/// <summary>When the things come due that the rows of <see cref="LocalPush"/> announce.</summary>
internal static class Reminders
{
    private const int NewShopCards = 1;
    private const int FreeChest = 2;
    private const int CardTrade = 3;
    private const int HotdogTrade = 4;
    private const int CollectionCoins = 5;

    private const int HotdogExchangeType = 1;
    private const int CardExchangeType = 2;

    /// <summary>Seconds from now; 0 or less when there is nothing to wait for.</summary>
    public static int DueIn(int idx) => idx switch
    {
        NewShopCards when IsOpen("shop_random_card") => User.ShopData.randomCardData.RCRemainTimeProperty.Value,
        FreeChest when IsOpen("shop") => User.ShopData.randomCardData.FBRemainTimeProperty.Value,
        CardTrade => TradeDueIn(CardExchangeType),
        HotdogTrade => TradeDueIn(HotdogExchangeType),
        CollectionCoins => User.BookData.Select(CoinsDueIn).Where(seconds => seconds > 0).DefaultIfEmpty().Min(),
        _ => 0,
    };

    private static bool IsOpen(string feature) => User.StageIdx.Value >= ContentsOpen.Stage(feature);

    private static int TradeDueIn(int exchangeType) =>
        User.ExchangeData.Find(record => record.exchangeType == exchangeType) is { } trade
        && Tables.Get<CardExchange>().DataList
            .FirstOrDefault(row => row.reward_idx == trade.exchangeIdx || row.idx == trade.exchangeIdx) is { } terms
            ? TimeSystem.SecondsLeft(trade.StartTime, terms.time)
            : 0;

    private static int CoinsDueIn(BookData entry) =>
        TimeSystem.SecondsLeft(entry.earnItemTime, Tables.Get<Collection>().GetData(entry.WorldIdx, entry.Idx).cooltime);
}
