namespace Korvine.Game;

public sealed partial class ShopSystem
{
    public const int VipPackageIdx = 90004;

    /// <summary>Each of these products gives VIP for good.</summary>
    public static IReadOnlyList<string> PermanentVipIds { get; } =
    [
        "qor_kov_vip_01", "qor_kov_vip_02", "qor_kov_vip_promotion",
        "qor_kov_vip_01_fea", "qor_kov_vip_02_fea", "qor_kov_vip_promotion_fea",
    ];

    public static bool OwnsPermanentVip => PermanentVipIds.Any(User.BuyInappIds.Contains);

    /// <summary>Works out the VIP state from what the player has bought.</summary>
    public void RefreshVIP()
    {
        RemainVIPTime.Value = int.CreateSaturating(Math.Max(0, User.VIPEndTicks - Now.Ticks) / TimeSpan.TicksPerSecond);
        VIP = OwnsPermanentVip || RemainVIPTime.Value > 0;
    }

    /// <summary>Gives a save that was restored from the cloud everything that either it or this device has bought.</summary>
    internal void RestorePurchases()
    {
        if (OwnsPermanentVip)
        {
            User.BuyInappIds.Merge(PermanentVipIds);
            if (User.ShopData.packageDatas.Find(package => package.PackageIdx == VipPackageIdx) is { } offer)
            {
                offer.BuyPackage();
                UI.GetUI<HUDLeft>()?.Init();
            }
        }

        if (User.EventIdx.Value != Root.EventManager.current_opend_event_idx)
            return;

        EventPass = RestorePass(EventPassProduct, EventPass);
        EventPassPremium = RestorePass(EventPassPremiumProduct, EventPassPremium);
    }

    private static bool RestorePass(string id, bool ownedHere)
    {
        if (ownedHere)
            User.BuyInappIds.Merge([id]);
        return User.BuyInappIds.Contains(id);
    }
}
