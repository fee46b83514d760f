/*
 * Fills the tab with a cell for each package on offer. Init joins the packages recorded for the
 * current mode with the listed rows of that mode, leaves out the VIP sale, and lets each cell's
 * Set decide whether it is shown.
 */
using static Korvine.Game.GameNotificationSystem;

namespace Korvine.Game;

/// <summary>The shop's tab of packages: first the player's running offers, then those that are always on sale.</summary>
public sealed class ShopContentsPackage : IShopContents
{
    [Bind] private ScrollView scroll = null!;
    [Setting] private Template ComponentTemplate = null!;

    private readonly List<ShopComponentPackage> cachedComponets = [];

    public override void Init()
    {
        // Every cell is released first, because GetCachedObject takes an inactive cell as spare.
        cachedComponets.ForEach(cell => cell.Active = false);
        IEnumerable<int> offered = User.Mode.ShopData.packageDatas.Select(package => package.PackageIdx);
        IEnumerable<int> listed = Tables.Get<ShopPackage>().DataList.Where(IsListed).Select(row => row.idx);
        foreach (int idx in offered.Concat(listed).Where(idx => !ShopSystem.IsVipSale(idx)))
        {
            ShopComponentPackage cell = GetCachedObject();
            // A refused package leaves its cell inactive, so the next index gets the same cell and
            // no gap remains.
            cell.Active = cell.Set(idx, isPopup: false);
        }
    }

    protected override void OnDisable() => Root.NotificationSystem.RemoveOnceNotification(NotificationCategory.NewPackage);

    private static bool IsListed(ShopPackageData row) => row.type == PackageType.Listed
        && (GameRoot.isEventMode ? row.idx > ShopSystem.FirstEventPackage : row.idx < ShopSystem.FirstEventPackage);

    private ShopComponentPackage GetCachedObject()
    {
        if (cachedComponets.Find(cell => !cell.Active) is { } spare)
            return spare;

        cachedComponets.Add(ComponentTemplate.Instantiate<ShopComponentPackage>(scroll.Content));
        return cachedComponets[^1];
    }
}
