/*
 * Presents one daily package with an advertisement button or a purchase button, depending on
 * whether its row has a product id. Set has to run first, because it stores the row that
 * UpdateBtns and the click handlers read. UpdateBtns then matches buttons, check marks and texts
 * to whether the package was taken today. A click does not refresh the cell itself but raises
 * Taken, which leaves the refresh to the owner.
 */
namespace Korvine.Game;

/// <summary>One daily package: free for an advertisement, or sold.</summary>
public sealed class ItemDailyPackage : Component
{
    private const int FirstDailyPackage = 80001;

    [Bind] private List<ItemGoodsReward> Slots = [];
    [Bind] private List<Node> Cats = [];
    [Bind] private Label NameText = null!;
    [Bind] private Label DescText = null!;
    [Bind] private Button PurchaseBtn = null!;
    [Bind] private Label PurchasePrice = null!;
    [Bind] private Button AdsBtn = null!;
    [Bind] private Label AdsTime = null!;
    [Bind] private Node AdsOnObj = null!;
    [Bind] private Node FreeObj = null!;
    [Bind] private Node SaleObj = null!;
    [Bind] private Node Reddot = null!;

    private ShopPackageData row = null!;

    public event Action? Taken;

    public void Set(ShopPackageData package)
    {
        row = package;
        NameText.Text = Loc.Text(row.name);
        DescText.Text = Loc.Text(row.desc);
        // The distance from the first index selects the picture: row 80003 gives 2 and shows the
        // third cat. A row beyond the list shows none.
        foreach ((int place, Node cat) in Cats.Index())
            cat.Active = place == row.idx - FirstDailyPackage;

        // RecordOf creates and saves a missing record, so merely showing a package can add one.
        // Reading the group from the record shows the same rewards that a purchase later delivers.
        Reward[] rewards = PackageContents.Of(DailyPackages.RecordOf(row).PackagedRewardGroup);
        foreach ((int place, ItemGoodsReward slot) in Slots.Index())
        {
            slot.Active = place < rewards.Length;
            if (slot.Active)
                slot.Set((int)rewards[place].Kind, rewards[place].Idx, rewards[place].Count, false, false, false);
        }
    }

    /// <summary>How long until the packages taken today can be taken again.</summary>
    public static string TimeToReset => Utility.GetTimeStringFormattingShort(User.DailyResetRemainTimeProperty.Value);

    public void UpdateBtns()
    {
        bool isFree = DailyPackages.IsFree(row);
        bool isTaken = DailyPackages.IsTakenToday(row);
        AdsBtn.Active = FreeObj.Active = isFree;
        PurchaseBtn.Active = SaleObj.Active = !isFree;
        Slots.ForEach(slot => slot.SetCheck(isTaken));
        if (isFree)
        {
            AdsBtn.Interactable = AdsOnObj.Active = Reddot.Active = !isTaken;
            AdsTime.Active = isTaken;
            AdsTime.Text = TimeToReset;
            return;
        }

        // Despite its name, the switch stops the sale of single packages.
        PurchaseBtn.Interactable = !isTaken && !QorRemoteProp.IsOn("isEnableDailyPackage");
        PurchasePrice.Text = isTaken
            ? Loc.Text("str_daily_package_receipt_completed")
            : PriceCatalogue.Find(row.product_id)?.Text ?? "None";
    }

    protected override void OnCreate()
    {
        AdsBtn.Clicked += OnClickAds;
        PurchaseBtn.Clicked += OnClickPurchase;
        foreach (Button buy in (Button[])[AdsBtn, PurchaseBtn])
        {
            // The row is read when the refusal is explained, not here, so this can be registered
            // before Set has run. A package that is blocked for another reason gets no message.
            ToastMessagePopup.ExplainRefusal(buy, () =>
                DailyPackages.IsTakenToday(row) ? ("", Loc.Text("str_daily_package_reset_time", TimeToReset)) : null);
        }
    }

    private void OnClickAds() => AdOrVipButton.Watch("dailiy_benefit", () =>
    {
        DailyPackages.TakeFree(row);
        Taken?.Invoke();
    });

    private void OnClickPurchase()
    {
        DailyPackages.Buy(row);
        Taken?.Invoke();
    }
}
