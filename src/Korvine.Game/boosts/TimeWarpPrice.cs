namespace Korvine.Game;

/// <summary>What earnings cost in gems, at the rate of the shop's one-hour time warp.</summary>
public static class TimeWarpPrice
{
    private const int HourOfMoneyPack = 80101;
    private const int HourOfEventMoneyPack = 89101;

    /// <summary>Null when the time warp has no length, and so gives no rate.</summary>
    public static long? Of(int seconds, ModeData mode)
    {
        ShopCurrencyData pack = Tables.Get<ShopCurrency>().GetData(mode.IsEvent ? HourOfEventMoneyPack : HourOfMoneyPack);
        return pack.currency_value > 0 ? (long)seconds * pack.price_value / pack.currency_value : null;
    }
}
