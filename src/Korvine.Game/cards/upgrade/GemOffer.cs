using R3;

namespace Korvine.Game;

/// <summary>A price in gems. It shows itself, with the pack that fits best, for as long as the player cannot pay.</summary>
public sealed class GemOffer : Component
{
    [Bind] private ShopComponentCurrency Pack = null!;
    [Bind] private Button GotoShop = null!;

    public int Price
    {
        get;
        set
        {
            field = value;
            UpdateRecommendCash(User.Cash.Value);
        }
    }

    /// <summary>The smallest pack that covers a shortfall, else the largest; the first of equals.</summary>
    public static ShopCurrencyData? Recommend(IEnumerable<ShopCurrencyData> rows, int shortfall)
    {
        ShopCurrencyData[] packs = [.. rows.Where(row => row.reward_idx == Config.CASH_ITEM_IDX)];
        return packs.Where(pack => AmountOf(pack) >= shortfall).MinBy(AmountOf) ?? packs.MaxBy(AmountOf);
    }

    /// <summary>Takes the price and reports what it was spent on, or tells the player that the gems do not reach.</summary>
    public bool TryPay(string reason)
    {
        int price = Price;
        if (User.Cash.Value < price)
        {
            UI.OpenUI<PopupInsufficient>(popup => popup.Set(Config.CASH_ITEM_IDX, null));
            return false;
        }

        Price = 0;
        User.ConsumCash(price);
        Analytics.SendWithStage("m_spend_gem", ("quantity", $"{price}"), ("ref", reason));
        return true;
    }

    protected override void OnCreate()
    {
        GotoShop.Clicked += () => PopupShop.OpenAt(Config.CASH_ITEM_IDX);
        User.Cash.Skip(1).Subscribe(UpdateRecommendCash).AddTo(UntilDestroyed);
    }

    private static int AmountOf(ShopCurrencyData pack) => pack.IsFirstPurchase ? pack.first_currency_value : pack.currency_value;

    private void UpdateRecommendCash(int cash)
    {
        ShopCurrencyData? pack = cash < Price ? Recommend(Tables.Get<ShopCurrency>().DataList, Price - cash) : null;
        Active = pack is not null;
        if (pack is null)
            return;

        Pack.TableIdx = pack.idx;
        Pack.SetData();
    }
}
