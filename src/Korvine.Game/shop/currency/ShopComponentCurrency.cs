/*
 * Shows one row of the currency table as a shop cell and sells it, either through the in-app
 * purchase system or for a currency of the game. SetData fills the cell whenever it is enabled or
 * told to, and a click branches on how the pack is priced. Both ways of paying end in Deliver,
 * which grants the reward and opens the receipt. The row is looked up again through TableIdx at
 * each use, so the index has to name a real pack before the button is used.
 */
using static Korvine.Game.Config;

namespace Korvine.Game;

/// <summary>Sells one pack of gems, hotdogs, boosters or offline money.</summary>
public sealed class ShopComponentCurrency : Component
{
    private const int NoPack = -1;

    [Bind] private Label ProductName = null!;
    [Bind] private Label RewardValue = null!;
    [Bind] private Label PirceValue = null!;
    [Bind] private Image PirceIcon = null!;
    [Bind] private Button PurchaseBtn = null!;
    [Bind] private Image ProductImg = null!;
    [Bind] private Node? NotiArrow;
    [Bind] private Node? firstPurchase;
    [Bind] private Label? firstPurchaseValue;

    /// <summary>The pack. A change takes effect at the next <see cref="SetData"/> or showing.</summary>
    [Setting]
    public int TableIdx { get; set; } = NoPack;

    /// <summary>Called once, when a purchase here has ended the first-purchase offer of all packs.</summary>
    public Action? OnRefreshPurchase { get; set; }

    private ShopCurrencyData Pack => Tables.Get<ShopCurrency>().GetData(TableIdx);

    public void SetData()
    {
        // The cell can be enabled before its index is assigned; it then keeps its look, and no row
        // is looked up.
        if (TableIdx == NoPack)
            return;

        ShopCurrencyData pack = Pack;
        NotiArrow?.Active = false;
        ProductName.Text = Loc.Text(pack.name);
        RewardValue.Text = pack.IsTimeWarp ? Utility.CalculateMoneyToString(pack.Amount) : $"{pack.Amount}";
        ProductImg.Sprite = Config.Instance.GetShopIcon(pack.icon);
        ShowPrice(pack);
        RefreshFirstPurchase();
    }

    public void RefreshFirstPurchase()
    {
        firstPurchase?.Active = Pack.IsFirstPurchase;
        firstPurchaseValue?.Text = $"{Pack.first_currency_value}";
    }

    public void ShowNotiArrow(float time)
    {
        NotiArrow?.Active = true;
        After(Wait.Seconds(time), () => NotiArrow?.Active = false);
    }

    protected override void OnCreate()
    {
        PurchaseBtn.Clicked += OnClickPurchase;
        ToastMessagePopup.ExplainRefusal(PurchaseBtn, () => IsLeftBehind(Pack) ? ("", Loc.Text("str_toast_warp_next_stage")) : null);
    }

    // Money that the next stage, which waits, would take away at once.
    private static bool IsLeftBehind(ShopCurrencyData pack) => pack.IsTimeWarp && StageExit.LosesPayment(pack.reward_idx);

    protected override void OnEnable() => SetData();

    private void ShowPrice(ShopCurrencyData pack)
    {
        string? price = pack.IsProduct ? PriceCatalogue.Find(pack.product_id)?.Text : $"{pack.price_value}";
        PirceValue.Text = price ?? "-";
        // A product that the catalogue does not know has a null price, so it shows a dash and
        // cannot be bought. A price in game currency is never null.
        PurchaseBtn.Interactable = price is not null && !IsLeftBehind(pack);
        PirceIcon.Active = !pack.IsProduct;
        if (!pack.IsProduct)
            PirceIcon.Sprite = Config.Instance.GetRewardIcon((int)RewardType.Currency, pack.price_idx);
    }

    private void OnClickPurchase()
    {
        // The button's state dates from the last ShowPrice, so the condition is tested again at
        // the click.
        if (IsLeftBehind(Pack))
            return;
        if (Pack.IsProduct)
            BuyProduct(Pack);
        else
            BuyWithCurrency(Pack);
    }

    private void BuyProduct(ShopCurrencyData pack)
    {
        // The purchase records the product as bought before it calls back.
        bool isFirst = pack.IsFirstPurchase;
        // The callback uses the captured pack and isFirst, so a change of TableIdx in the meantime
        // does not alter what is delivered.
        Root.ShopSystem.InappPurchase(pack.product_id, pack.idx, () =>
        {
            string spot = UI.IsShowing<PopupShop>() ? "shop" : "popup";
            if (isFirst)
            {
                EndFirstPurchase();
                Analytics.SendWithStage("m_purchase_gembonus", ("idx", $"{pack.idx}"), ("spot", spot));
            }

            // The first-purchase value replaces the normal one and is not added to it: with values
            // of 100 and 200, the first purchase pays 200.
            Deliver(RewardType.Currency, pack.reward_idx, isFirst ? pack.first_currency_value : pack.currency_value);
            ShopSystem.ReportPurchase("gem", pack.idx, spot);
        });
    }

    private void EndFirstPurchase()
    {
        // Marking the products of all packs with an offer as bought makes IsFirstPurchase false
        // for each of them. It has to precede the refreshes below, which read that state.
        User.BuyInappIds.Merge(
            Tables.Get<ShopCurrency>().DataList.Where(pack => pack.first_currency_value > 0).Select(pack => pack.product_id));
        RefreshFirstPurchase();
        OnRefreshPurchase?.Invoke();
        OnRefreshPurchase = null;
    }

    private void BuyWithCurrency(ShopCurrencyData pack)
    {
        bool isPayable = pack.price_idx is CASH_ITEM_IDX or HOTDOG_ITEM_IDX;
        // A currency other than these two counts as a balance of 0. A balance equal to the price
        // is enough: 50 pays for 50, while 49 opens the popup.
        if ((isPayable ? User.GetReward((int)RewardType.Currency, pack.price_idx) : 0) < pack.price_value)
        {
            UI.OpenUI<PopupInsufficient>(popup => popup.Set(CASH_ITEM_IDX, null));
            return;
        }

        bool isBooster = CurrencyPacks.IsBooster(pack.reward_idx);
        User.SetReward(RewardType.Currency, pack.price_idx, -pack.price_value, refreshHUD: true);
        // Amount is worked out at this moment, so a time warp pays its offline value as of the
        // purchase, not the figure shown when the cell was filled.
        Deliver(isBooster ? RewardType.Item : RewardType.Currency, pack.reward_idx, pack.Amount);
        if (pack.price_idx != CASH_ITEM_IDX)
            return;

        // Whatever is neither hotdogs nor a booster is reported as a warp.
        string kind = pack.reward_idx == HOTDOG_ITEM_IDX ? "hotdog" : isBooster ? "booster" : "warp";
        Analytics.SendWithStage("m_spend_gem", ("quantity", $"{pack.price_value}"), ("ref", $"{kind}_{pack.idx}"));
    }

    private static void Deliver(RewardType type, int idx, BigInteger amount) =>
        PackageContents.Deliver([new Reward(type, idx, amount)]);
}
