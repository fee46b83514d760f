/*
 * Checks the shop's packages, the bundles they hand out and the floors of the payment tower. Fixed
 * ids and the daily set are tested first, then each package and each bundle row. IsSoldInEvent
 * decides a package's mode from its id and type; Payout uses the same answer to judge the
 * package's rewards, so a change to it affects both checks.
 */
using Korvine.Engine;
using Qor;

namespace Korvine.Tools;

/// <summary>Each package lies in the id range of its kind and has bundles to give; those that the code names exist.</summary>
public sealed class PackageCheck : RowCheck
{
    private const int FirstEventPackage = 79001;
    private const int FirstDaily = 80001;
    private const int FirstVipOffer = 90000;
    private const int VipSale = 90004;
    private const int Daily = 4;
    private const int OpensAtTrackEnd = 5;

    private static readonly int[] trackEndOffers = [100001, 100002];

    /// <summary>
    /// Daily packages have ids inside the event range, so the type has to exclude them: 79001 of
    /// another type is an event package, 80001 of type 4 is not, and neither is 90000.
    /// </summary>
    internal static bool IsSoldInEvent(ShopPackageData package) =>
        package is { idx: >= FirstEventPackage and < FirstVipOffer, type: not Daily };

    protected override void Check()
    {
        var packages = Read<ShopPackage>();
        RequireRow(packages, VipSale, row => row.buy_limit == 1 && ProductCheck.PermanentVip.Contains(row.product_id),
            "the VIP sale must sell a permanent VIP product once");
        foreach (int idx in trackEndOffers)
            RequireRow(packages, idx, row => row.open_type == OpensAtTrackEnd, "an end-of-track offer must have open_type 5");

        ShopPackageData[] daily = [.. packages.DataList.Where(row => row.type == Daily)];
        // The ids are compared in file order: 80001, 80002, 80003 passes, but a gap or two swapped
        // rows fails.
        RequireRun(daily.Select(row => row.idx), FirstDaily, packages.Source, "the daily packages");
        RequireRow(packages, FirstDaily, row => row.product_id == "", "the first daily package must be free");
        Require(daily.Count(IsBuyAll) == 1, packages.Source, "exactly one daily package must be the buy-all offer");

        foreach (var (package, at) in Rows(packages))
            Check(package, at);
        foreach (var (bundle, at) in Rows(Read<PackageGroup>()))
        {
            // Each list is compared with reward_type, so lengths of 3, 3 and 2 against 3 types are
            // a fault.
            int[] lengths = [bundle.reward_idx.Count, bundle.reward_value.Count, bundle.reward_icon.Count];
            Require(lengths.All(length => length == bundle.reward_type.Count), at, "the four lists must be equally long");
        }

        var tower = Read<PaymentReward>();
        RequireRun(tower.DataList.Select(row => row.idx), 1, tower.Source, "the floors");
    }

    /// <summary>
    /// The buy-all offer is a daily package whose reward_group starts with -1 in place of a bundle
    /// id, which is why Check spares it the bundle lookup.
    /// </summary>
    private static bool IsBuyAll(ShopPackageData package) => package is { type: Daily, reward_group: [-1, ..] };

    private void Check(ShopPackageData package, SourceLine at)
    {
        // The count is tested as well because All holds for an empty list, which would let a
        // package without bundles through.
        Require(IsBuyAll(package) || (package.reward_group.Count > 0 && package.reward_group.All(Read<PackageGroup>().Contains)),
            at, "reward_group must list bundles of PackageGroup");
        // The first daily package is the only one that may lack a product; Check above also
        // requires it to be free.
        Require(package.idx == FirstDaily || package.product_id != "", at, "product_id is missing");

        // Open types 1 and 2 follow the campaign, 3 and 4 the event.
        if (package.idx < FirstVipOffer && package.open_type > 0)
            Require((package.open_type > 2) == IsSoldInEvent(package), at,
                "normal packages lie below 79000 and event packages above");
    }
}
