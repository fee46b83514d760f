/*
 * Shows how far the piggy bank is filled and sells its gems. OnCreate wires the button and places
 * what stays fixed, while OnShowBefore reads the saved amount again for each showing. A click goes
 * to ShopSystem.InappPurchase, which calls PayOut back to hand over the gems and empty the bank.
 */
namespace Korvine.Game;

/// <summary>Sells the gems saved in the piggy bank, once there are enough of them.</summary>
[UIPath("UI/Popup/PopupPiggyBank")]
public sealed class PopupPiggyBank : UIBase
{
    private const int PiggyBankOffer = 80399;

    [Bind] private Image PiggyImage = null!;
    [Bind] private Button PurchaseBtn = null!;
    [Bind] private Label PriceText = null!;
    [Bind] private Label EarnGemText = null!;
    [Bind] private Image EarnGemSlider = null!;
    [Bind] private Node EnablePurchaseTarget = null!;
    [Bind] private Label ThresholdText = null!;
    [Bind] private Label MaxText = null!;

    private static int Threshold => Define.Value("piggy_bank_active");

    private static int Capacity => Define.Value("piggy_bank_save_max");

    private static ShopCurrencyData Offer => Tables.Get<ShopCurrency>().GetData(PiggyBankOffer);

    /// <summary>
    /// Capacity is tested first, since a full bank passes the threshold too. With a threshold of
    /// 100 and a capacity of 300, 99 gems give picture 1, 100 give 2 and 300 give 3.
    /// </summary>
    public static Sprite? PictureFor(int gems) =>
        Config.Instance.GetDynamicIcon($"Dynamic_Piggybank_{(gems >= Capacity ? 3 : gems >= Threshold ? 2 : 1)}");

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        int gems = User.PiggyCash.Value;
        // The cast comes before the division; whole numbers would give 0 until the bank is full.
        EarnGemSlider.FillAmount = (float)gems / Capacity;
        EarnGemText.Text = $"{gems}";
        PurchaseBtn.Interactable = gems >= Threshold;
        PiggyImage.Sprite = PictureFor(gems);
        PriceText.Text = PriceCatalogue.Find(Offer.product_id)?.Text ?? "None";
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        PurchaseBtn.Clicked += () => Root.ShopSystem.InappPurchase(Offer.product_id, Offer.idx, PayOut);
        ToastMessagePopup.ExplainRefusal(PurchaseBtn,
            () => (ToastMessagePopup.Lacking(Config.CASH_ITEM_IDX), Loc.Text("str_piggy_bank_desc")));
        (ThresholdText.Text, MaxText.Text) = ($"{Threshold}", $"{Capacity}");
        // Puts the mark at the fraction of the width at which the slider reaches the threshold.
        EnablePurchaseTarget.X = (float)Threshold / Capacity * EnablePurchaseTarget.Parent!.Width;
    }

    /// <summary>
    /// Runs inside InappPurchase before its save. The gems must be delivered before the reset,
    /// because the reward's amount is read from PiggyCash.
    /// </summary>
    private void PayOut()
    {
        ShopSystem.ReportPurchase("piggyBank", Offer.idx, "popup");
        PackageContents.Deliver([new Reward(Config.RewardType.Currency, Offer.reward_idx, User.PiggyCash.Value)]);
        User.ResetPiggyCash();
        Preferences.Current.SetInt(Config.PiggyActivePopupKey, 0);
        Preferences.Current.SetInt(Config.PiggyMaxPopupKey, 0);
        Hide();
    }
}
