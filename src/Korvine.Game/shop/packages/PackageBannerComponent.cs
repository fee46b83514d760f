/*
 * Picks one unsold event package, shows its name and rewards, and opens its offer on a click. Init
 * makes the choice and can be called repeatedly; it also runs again from the callback given to the
 * offer's popup. The disposables hold the subscription to the remaining time of a timed package.
 * They are cleared before each choice and on disabling, so that an earlier package cannot hide the
 * banner of a later one.
 */
using R3;

namespace Korvine.Game;

/// <summary>Advertises one of the event's packages below a popup, and leads to its offer.</summary>
public sealed class PackageBannerComponent : Component
{
    [Setting] private BannerPackageType packageType = BannerPackageType.E_TIMING;
    [Bind] private Label Title = null!;
    [Bind] private Label Desc = null!;
    [Bind] private List<PackageSlot> Slots = [];
    [Bind] private Button mBtn = null!;

    private readonly CompositeDisposable disposables = [];
    private int packageIdx;

    public enum BannerPackageType
    {
        /// <summary>The newest package that the quest track has opened.</summary>
        E_TIMING,

        /// <summary>The first package that the wheel has opened.</summary>
        E_ROULETTE,
    }

    /// <summary>Shows the package to advertise, or hides the banner when there is none.</summary>
    public void Init()
    {
        disposables.Clear();
        PackageData? package = Root.TutorialSystem.IsActive() ? null : Choose();
        // This comes before Set, whose subscription may hide the banner again when the time has
        // already run out.
        Active = package is not null;
        if (package is not null)
            Set(package);
    }

    protected override void OnCreate() => mBtn.Clicked += OnClickBanner;

    protected override void OnDisable() => disposables.Clear();

    private static IEnumerable<PackageData> Unsold(int openType) =>
        User.EvtShopData.packageDatas.Where(package => package.Row.open_type == openType && !package.IsSoldOut);

    /// <summary>
    /// Of two quest packages started at 100 and 200, the second wins; of wheel packages 7 and 9,
    /// number 7 does. Without a candidate both branches give null, which hides the banner.
    /// </summary>
    private PackageData? Choose() => packageType == BannerPackageType.E_TIMING
        ? Unsold(PackageOpenType.EventQuest).Where(package => !package.HasRunOut).MaxBy(package => package.StartTime)
        : Unsold(PackageOpenType.EventRoulette).MinBy(package => package.PackageIdx);

    private void Set(PackageData package)
    {
        ShopPackageData row = package.Row;
        packageIdx = row.idx;
        Title.Text = Loc.Text(row.name);
        Desc.Text = string.IsNullOrEmpty(row.desc) ? "" : Loc.Text(row.desc);
        PackageSlot.Fill(Slots, package.PackagedRewardGroup);
        if (row.type == PackageType.Timed)
            package.RemainTimeProperty.Subscribe(ChangeValue).AddTo(disposables);
    }

    private void ChangeValue(int remainTime)
    {
        if (remainTime < 0)
            Active = false;
    }

    private void OnClickBanner()
    {
        Analytics.Send(
            "m_click_inapp", ("stage", $"{User.StageIdx.Value:D3}"), EventParameter.Season, ("idx", $"{packageIdx}"),
            ("ref", $"{packageType}"));
        UI.OpenUI<PopupPackage>(popup => popup.Set(packageIdx), () =>
        {
            // The banner may have been destroyed while the popup was open.
            if (!IsDestroyed)
                Init();
        });
    }
}
