namespace Korvine.Game;

/// <summary>What the columns of a currency pack mean.</summary>
public static class CurrencyPacks
{
    private const int ProductPriceIdx = -1;
    private const int OfflineSeconds = 1;

    public static bool IsBooster(int rewardIdx) => rewardIdx is >= 60000 and <= 69999;

    extension(ShopCurrencyData pack)
    {
        /// <summary>Whether it is a product of the price catalogue, and so costs no currency of the game.</summary>
        public bool IsProduct => pack.price_idx == ProductPriceIdx;

        public bool IsTimeWarp => pack.value_type == OfflineSeconds;

        /// <summary>What it pays now, apart from a first-purchase offer.</summary>
        public BigInteger Amount => pack.IsTimeWarp ? User.GetOfflineValue(pack.currency_value) : pack.currency_value;

        public bool IsFirstPurchase => pack.first_currency_value > 0 && !User.BuyInappIds.Contains(pack.product_id);
    }
}
