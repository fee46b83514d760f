/*
 * Shows one package with its rewards, its price and, for a timed one, a countdown, and handles its
 * purchase. Set stores the index and reward group that the countdown and the purchase read later.
 * An offer ends in ChangeValue when its time is over, or in OnPurchased when it is sold out or was
 * the VIP sale; both use Withdraw, which hides the component and tells the owner through OnClose.
 */
using R3;

namespace Korvine.Game;

/// <summary>Shows and sells one package, in the shop's list or in a popup. It hides itself when the offer is over.</summary>
public sealed class ShopComponentPackage : Component
{
    [Bind] private List<PackageArt> packageFrames = [];
    [Bind] private List<PackageSlot> Slots = [];
    [Bind] private Label title = null!;
    [Bind] private Label desc = null!;
    [Bind] private Node timeRoot = null!;
    [Bind] private Label endTime = null!;
    [Bind] private Image? RemainTimeSlider;
    [Bind] private Button PurchaseBtn = null!;
    [Bind] private Label PurchasePrice = null!;
    [Bind] private Button? EtcButton;

    private readonly CompositeDisposable disposables = [];
    private int packageIdx;
    private int rewardGroup;
    private int limit_time;
    private bool bPopup;

    public Action? EtcBtnFunc { get; set; }

    /// <summary>Runs when the offer has run out or is sold out.</summary>
    public Action? OnClose { get; set; }

    private ShopPackageData Row => Tables.Get<ShopPackage>().GetData(packageIdx);

    /// <summary>Null for a package that is simply listed in the shop.</summary>
    private PackageData? Record => User.Mode.ShopData.FindPackage(packageIdx);

    /// <summary>Returns whether the package is on sale, and so to be shown.</summary>
    public bool Set(int _packageIdx, bool isPopup)
    {
        (packageIdx, bPopup) = (_packageIdx, isPopup);
        // This precedes the check for sale, so that even a refused package leaves no countdown of
        // the previous one running.
        disposables.Clear();
        if (!IsOnSale())
            return false;

        ShopPackageData row = Row;
        Active = true;
        PackageArt.Choose(packageFrames, row);
        title.Text = Loc.Text(row.name);
        desc.Text = string.IsNullOrEmpty(row.desc) ? "" : Loc.Text(row.desc);
        PurchasePrice.Text = PriceCatalogue.Find(row.product_id)?.Text ?? "None";

        PackageData? timed = row.type == PackageType.Timed ? Record : null;
        // A timed package takes the group kept in its record. Any other takes the first group of
        // its row, or 0 when the row lists none.
        rewardGroup = timed?.PackagedRewardGroup ?? row.reward_group.ElementAtOrDefault(0);
        PackageSlot.Fill(Slots, rewardGroup);
        timeRoot.Active = timed is not null;
        if (timed is not null)
        {
            // This is the full length against which the slider measures the remaining time; a
            // seasonal package has its own in the record.
            limit_time = row.open_type == PackageOpenType.Seasonal ? timed.LimitTime : row.limit_time;
            timed.RemainTimeProperty.Subscribe(ChangeValue).AddTo(disposables);
        }

        return true;
    }

    protected override void OnCreate()
    {
        PurchaseBtn.Clicked += OnClickPurchase;
        EtcButton?.Clicked += () => EtcBtnFunc?.Invoke();
    }

    protected override void OnDisable() => disposables.Clear();

    /// <summary>
    /// A package with a record is on sale until it runs out or is sold out. Without a record a
    /// timed package is not on sale, since its time is kept there, while other types are. Unknown
    /// and daily packages are refused.
    /// </summary>
    private bool IsOnSale() => Tables.Get<ShopPackage>().Find(packageIdx) is { type: not PackageType.Daily } row
        && (Record is { } record ? !record.HasRunOut && !record.IsSoldOut : row.type != PackageType.Timed);

    private void ChangeValue(int remainTime)
    {
        if (remainTime < 0)
        {
            Withdraw();
            return;
        }

        endTime.Text = Utility.GetTimeStringFormattingLong(remainTime);
        // The test avoids a division by zero, and the cast avoids an integer division: 30 of 120
        // seconds fills 0.25 instead of 0.
        if (limit_time > 0)
            RemainTimeSlider?.FillAmount = (float)remainTime / limit_time;
    }

    private void OnClickPurchase()
    {
        if (Record is not { IsSoldOut: true })
            Root.ShopSystem.InappPurchase(Row.product_id, packageIdx, OnPurchased);
    }

    private void OnPurchased()
    {
        PackageData? record = Record;
        // Recording the purchase comes first, because the test of IsSoldOut below has to see its
        // effect.
        record?.BuyPackage();
        if (record is not null && GameRoot.isEventMode)
            User.AddIAPPoint();

        // The purchase itself has made the player VIP.
        bool isVipSale = ShopSystem.IsVipSale(packageIdx);
        if (isVipSale)
            PackageContents.Deliver([], ShopSystem.VipPerk(forAWeek: false));
        else
            PackageContents.Deliver(PackageContents.Of(rewardGroup));
        // A package without a record stays on display after its purchase, unless it is the VIP
        // sale.
        if (isVipSale || record is { IsSoldOut: true })
            Withdraw();

        ShopSystem.ReportPurchase(isVipSale ? "vip" : "package", packageIdx, bPopup ? "popup" : "shop");
        if (Row.type is PackageType.Timed or PackageType.Untimed)
            UI.GetUI<HUDLeft>()?.Init();
    }

    private void Withdraw()
    {
        Active = false;
        OnClose?.Invoke();
    }
}
