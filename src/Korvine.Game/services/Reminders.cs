namespace Korvine.Game;

/// <summary>When the things come due that the rows of <see cref="LocalPush"/> announce.</summary>
internal static class Reminders
{
    private const int NewShopCards = 1;
    private const int FreeChest = 2;
    private const int CardTrade = 3;
    private const int HotdogTrade = 4;
    private const int CollectionCoins = 5;

    /// <summary>Seconds from now; 0 or less when there is nothing to wait for.</summary>
    public static int DueIn(int idx) => idx switch
    {
        NewShopCards when IsOpen("shop_random_card") => User.ShopData.randomCardData.RCRemainTimeProperty.Value,
        FreeChest when IsOpen("shop") => User.ShopData.randomCardData.FBRemainTimeProperty.Value,
        CardTrade => TradeDueIn(ExchangeData.ForCard),
        HotdogTrade => TradeDueIn(ExchangeData.ForHotdogs),
        CollectionCoins => User.BookData.Select(entry => entry.SecondsLeft).Where(left => left > 0).DefaultIfEmpty().Min(),
        _ => 0,
    };

    private static bool IsOpen(string feature) => User.StageIdx.Value >= ContentsOpen.Stage(feature);

    private static int TradeDueIn(int exchangeType) =>
        User.ExchangeData.Find(trade => trade.exchangeType == exchangeType)?.SecondsLeft ?? 0;
}
