/*
 * Fills a cell for each single daily package whenever the popup is about to show, and keeps the
 * buttons in step with the reset clock. The cells are set before the clock is subscribed to,
 * because its handler calls UpdateBtns, which needs a row in every cell. Cells stay in the list
 * and are reused at the next showing.
 */
using R3;

namespace Korvine.Game;

/// <summary>The packages of the day, the offer to buy them all, and the time until they renew.</summary>
[UIPath("UI/Popup/PopupDailyPackage")]
public sealed class PopupDailyPackage : UIBase
{
    [Bind] private ScrollView packageScroll = null!;
    [Bind] private Button totalPurchaseBtn = null!;
    [Bind] private Label totalPriceText = null!;
    [Bind] private Label remainTimeText = null!;
    [Setting] private Template itemTemplate = null!;

    private readonly List<ItemDailyPackage> packages = [];

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        foreach ((int place, ShopPackageData row) in DailyPackages.Singles.Index())
        {
            // A cell is added only when the list has run out: with two cells and three rows, place
            // 2 equals the count and adds the third.
            if (place == packages.Count)
                AddCell();
            packages[place].Set(row);
        }

        string price = PriceCatalogue.Find(DailyPackages.BuyAllOffer.product_id)?.Text ?? "-";
        totalPriceText.Text = $"{Loc.Text("str_daily_package_buy_all_btn")}\n{price}";
        User.DailyResetRemainTimeProperty.Subscribe(UpdateTimer).AddTo(UntilDisabled);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        totalPurchaseBtn.Clicked += OnClickTotalPurchase;
        ToastMessagePopup.ExplainRefusal(
            totalPurchaseBtn, () => ("", Loc.Text("str_toast_daily_buy_all", ItemDailyPackage.TimeToReset)));
    }

    private void AddCell()
    {
        packages.Add(itemTemplate.Instantiate<ItemDailyPackage>(packageScroll.Content));
        packages[^1].Taken += UpdateButtons;
    }

    // Every button follows this one clock, so all renew together, also when the reset passed while the game slept.
    private void UpdateTimer(int remainTime)
    {
        // At zero the label keeps its last text, but the buttons are still updated.
        if (remainTime > 0)
            remainTimeText.Text = Loc.Text("str_daily_package_reset_time", Utility.GetTimeStringFormattingShort(remainTime));
        UpdateButtons();
    }

    private void UpdateButtons()
    {
        // One paid package taken today is enough to block the joint offer; free ones do not count.
        totalPurchaseBtn.Interactable = DailyPackages.CanBuyAll;
        packages.ForEach(cell => cell.UpdateBtns());
    }

    private void OnClickTotalPurchase()
    {
        DailyPackages.BuyAll();
        UpdateButtons();
    }
}
