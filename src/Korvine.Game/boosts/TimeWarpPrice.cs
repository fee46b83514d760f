namespace Korvine.Game;

/// <summary>What earnings cost in gems, at the rate of the shop's one-hour time warp.</summary>
public static class TimeWarpPrice
{
    private const int HourOfMoneyPack = 80101;
    private const int HourOfEventMoneyPack = 89101;

    /// <summary>
    /// Null when the time warp has no length, and so gives no rate. Any time at all costs a gem at least, so that a short
    /// absence cannot be multiplied for nothing.
    /// </summary>
    public static long? Of(int seconds, ModeData mode)
    {
        ShopCurrencyData pack = Tables.Get<ShopCurrency>().GetData(mode.IsEvent ? HourOfEventMoneyPack : HourOfMoneyPack);
        if (pack.currency_value <= 0)
            return null;
        long price = (long)seconds * pack.price_value / pack.currency_value;
        return seconds > 0 && pack.price_value > 0 ? Math.Max(1, price) : price;
    }
}
