using static Korvine.Game.GameNotificationSystem;

namespace Korvine.Game;

/// <summary>The packages that can be taken once a day. Their records belong to the normal game, whatever the mode.</summary>
public static class DailyPackages
{
    private const int BuyAllGroup = -1;

    /// <summary>Every daily package but the offer to buy all.</summary>
    public static IEnumerable<ShopPackageData> Singles => All.Where(row => row.reward_group[0] != BuyAllGroup);

    public static ShopPackageData BuyAllOffer => All.First(row => row.reward_group[0] == BuyAllGroup);

    public static bool CanBuyAll => !Paid.Any(IsTakenToday);

    private static IEnumerable<ShopPackageData> All =>
        Tables.Get<ShopPackage>().DataList.Where(row => row.type == PackageType.Daily);

    private static IEnumerable<ShopPackageData> Paid => Singles.Where(row => !IsFree(row));

    public static bool IsFree(ShopPackageData row) => string.IsNullOrEmpty(row.product_id);

    public static bool IsTakenToday(ShopPackageData row) => User.ShopData.FindPackage(row.idx) is { IsTakenToday: true };

    /// <summary>A package's record, which is made when it is first asked for.</summary>
    public static PackageData RecordOf(ShopPackageData row)
    {
        if (User.ShopData.FindPackage(row.idx) is { } known)
            return known;

        var record = new PackageData { PackageIdx = row.idx, PackagedRewardGroup = row.reward_group[0], StartTime = Now };
        User.ShopData.packageDatas.Add(record);
        User.Save(SaveDataType.PackageData);
        return record;
    }

    /// <summary>Hands over a free package, once its advertisement has been watched.</summary>
    public static void TakeFree(ShopPackageData row)
    {
        PackageContents.Deliver(Take(row));
        Badges.Check(NotificationCategory.DailyPackageADsPossible);
    }

    public static void Buy(ShopPackageData row) => Purchase(row, [row]);

    public static void BuyAll() => Purchase(BuyAllOffer, Paid);

    private static void Purchase(ShopPackageData offer, IEnumerable<ShopPackageData> packages) =>
        Root.ShopSystem.InappPurchase(offer.product_id, offer.idx, () =>
        {
            List<Reward> rewards = [];
            foreach (ShopPackageData row in packages)
            {
                ShopSystem.ReportPurchase("dailyPackage", offer.idx, "popup");
                rewards.AddRange(Take(row));
            }

            PackageContents.Deliver(PackageContents.Combine(rewards));
        });

    private static Reward[] Take(ShopPackageData row)
    {
        PackageData record = RecordOf(row);
        record.BuyPackage();
        User.Save(SaveDataType.PackageData);
        return PackageContents.Of(record.PackagedRewardGroup);
    }
}
