/*
 * Runs one VIP cell, which is7DaysProduct makes either the permanent or the weekly one. Enabling
 * it picks the offer and draws its price, or hides the cell if there is nothing to sell. A
 * purchase goes to ShopSystem with that offer, and the callback redraws the cell, closes the
 * popups, reports the sale and delivers the perk with any gems.
 */
using R3;

namespace Korvine.Game;

/// <summary>The cell that sells VIP, either for good or for seven days.</summary>
public sealed class ShopComponentVip : Component
{
    private const int StandardOffer = 90001;
    private const int PromotionOffer = 90005;
    private const int WeekOffer = 90006;

    [Setting] private string suffix = "";
    [Setting] private bool is7DaysProduct;
    [Bind] private Button PurchaseBtn = null!;
    [Bind] private Label Price = null!;
    [Bind] private Node PromotionObj = null!;
    [Bind] private Label PromotionGem = null!;
    [Bind] private Node bubbleOffered = null!;
    [Bind] private Node bubbleRunning = null!;
    [Bind] private Label txtRemainTime = null!;
    [Bind] private Node? discountRibbon;

    /// <summary>
    /// Chosen in OnEnable alone, so the price shown, the product bought and the gems delivered
    /// belong to one offer, even if a sale runs out in between.
    /// </summary>
    private int purchaseIdx = StandardOffer;

    /// <summary>Seven days are sold in a few currencies only, and not to those who are VIP for good.</summary>
    public static bool IsWeekOnSale =>
        !ShopSystem.OwnsPermanentVip && PriceOf(WeekOffer)?.CurrencyCode is "VND" or "THB" or "IDR" or "CLP" or "COP" or "BRL";

    /// <summary>
    /// Both the label and the delivery read this, so the player gets the number that was shown.
    /// </summary>
    private static int PromotionGems => Define.Value("vip_promotion_gem");

    protected override void OnCreate()
    {
        PurchaseBtn.Clicked += OnPurchase;
        ToastMessagePopup.ExplainRefusal(PurchaseBtn, () => ("", Loc.Text("str_toast_vip_owned")));
        discountRibbon?.Active = is7DaysProduct && QorRemoteProp.IsOn("isFixedTermVIPDiscounted");
    }

    protected override void OnEnable()
    {
        // Each enabling subscribes anew, so the subscription has to end on disabling or the
        // updates would pile up.
        if (is7DaysProduct)
            Root.ShopSystem.RemainVIPTime.Subscribe(UpdateRemainTime).AddTo(UntilDisabled);
        purchaseIdx = is7DaysProduct ? WeekOffer : PermanentOffer();
        DrawInfo();
    }

    private static string ProductOf(int offer) => Tables.Get<ShopVIP>().GetData(offer).purchase_key;

    private static ProductPrice? PriceOf(int offer) => PriceCatalogue.Find(ProductOf(offer));

    /// <summary>
    /// A running sale comes first. The promotion needs VipSale to be null: a sale object whose time
    /// is up gives the standard offer, even while IsVipPromoted is true.
    /// </summary>
    private static int PermanentOffer() => ShopSystem.VipSale switch
    {
        { RemainTimeProperty.Value: > 0 } => ShopSystem.VipPackageIdx,
        null when ShopSystem.IsVipPromoted => PromotionOffer,
        _ => StandardOffer,
    };

    private void DrawInfo()
    {
        if (PriceOf(purchaseIdx) is not { } price || is7DaysProduct && !IsWeekOnSale)
        {
            Active = false;
            return;
        }

        // Only permanent VIP blocks the button, so a player with days left on a week can still
        // buy.
        bool isOwned = ShopSystem.OwnsPermanentVip;
        Price.Text = isOwned ? Loc.Text("str_applying") : price.Text;
        PurchaseBtn.Interactable = !isOwned;
        PromotionObj.Active = purchaseIdx == PromotionOffer && !Root.ShopSystem.VIP;
        PromotionGem.Text = $"+{PromotionGems}";
    }

    private void UpdateRemainTime(int time)
    {
        (bubbleOffered.Active, bubbleRunning.Active) = (time <= 0, time > 0);
        if (time > 0)
            txtRemainTime.Text = Utility.GetTimeStringFormattingShort(time);
        else if (ShopSystem.OwnsPermanentVip)
            Active = false;
    }

    /// <summary>
    /// The suffix goes to the purchase call only; prices are looked up by the bare key.
    /// </summary>
    private void OnPurchase() => Root.ShopSystem.InappPurchase(ProductOf(purchaseIdx) + suffix, purchaseIdx, OnPurchased);

    private void OnPurchased()
    {
        DrawInfo();
        Reward[] gems = purchaseIdx == PromotionOffer
            ? [new Reward(Config.RewardType.Currency, Config.CASH_ITEM_IDX, PromotionGems)]
            : [];
        UI.CloseUI<PopupVip>();
        UI.CloseUI<PopupPackage>();
        ShopSystem.ReportPurchase("vip", purchaseIdx, "shop");
        PackageContents.Deliver(gems, ShopSystem.VipPerk(is7DaysProduct));
    }
}
