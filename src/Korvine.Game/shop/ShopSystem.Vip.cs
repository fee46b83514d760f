using R3;

namespace Korvine.Game;

public sealed partial class ShopSystem
{
    public const int VipPackageIdx = 90004;
    public const string WeekVipProduct = "qor_kov_vip_7days";

    private int vip_icon_ad_count;
    private int vip_icon_time;
    private int cur_vip_ad_count;
    private DateTime vipStartTime;

    /// <summary>Each of these products gives VIP for good.</summary>
    public static IReadOnlyList<string> PermanentVipIds { get; } =
    [
        "qor_kov_vip_01", "qor_kov_vip_02", "qor_kov_vip_promotion",
        "qor_kov_vip_01_fea", "qor_kov_vip_02_fea", "qor_kov_vip_promotion_fea",
    ];

    public static bool OwnsPermanentVip => PermanentVipIds.Any(User.BuyInappIds.Contains);

    /// <summary>Whether the player is at a stage where VIP comes with gems.</summary>
    public static bool IsVipPromoted => User.StageIdx.Value is 6 or 7;

    /// <summary>The record of the VIP sale, running or not; null until it has first been offered.</summary>
    public static PackageData? VipSale => User.ShopData.FindPackage(VipPackageIdx);

    /// <summary>How a receipt shows VIP that has just been bought.</summary>
    public static PopupReward.Perk VipPerk(bool forAWeek) =>
        new(Scene.Current.Sprites.Find("ui/icons/vip"), Loc.Text(forAWeek ? "str_vip_week" : "str_vip_forever"));

    /// <summary>Whether the player is VIP, for good or for a week.</summary>
    public bool VIP { get; set; }

    /// <summary>The seconds left of the seven-day VIP; 0 when none runs.</summary>
    public ReactiveProperty<int> RemainVIPTime { get; } = new();

    /// <summary>The seconds for which the VIP offer still shows.</summary>
    public ReactiveProperty<int> OnVipCooltime { get; } = new(-1);

    /// <summary>Works out the VIP state from what the player has bought.</summary>
    public void RefreshVIP()
    {
        int left = TimeSpan.FromTicks(Math.Max(0, User.VIPEndTicks - Now.Ticks)).WholeSeconds();

        // The flag comes first, since those who follow the time read it.
        VIP = left > 0 || OwnsPermanentVip;
        RemainVIPTime.Value = left;
        if (!VIP)
            return;

        vipStartTime = default;
        OnVipCooltime.Value = -1;
    }

    /// <summary>Counts an advertisement. After every few, VIP is offered for a while.</summary>
    public void AddADCount()
    {
        if (VIP || OnVipCooltime.Value > 0 || ++cur_vip_ad_count < vip_icon_ad_count)
            return;

        cur_vip_ad_count = 0;
        vipStartTime = Now;
    }

    private void UpdateVip()
    {
        if (RemainVIPTime.Value > 0)
            RefreshVIP();
        else if (!VIP && vipStartTime != default)
            OnVipCooltime.Value = TimeSystem.SecondsLeft(vipStartTime, vip_icon_time);
    }
}
