/*
 * Fills the left tray with package icons and decides which VIP icon joins them. Init hides the
 * package icons, then walks the packages in table order, and IconFor gives each a fixed icon, a
 * pooled one or none. UpdateVipTime comes last because it depends on whether that walk turned
 * VIPSale on; afterwards it also runs whenever the shop reports a new VIP time.
 */
using R3;

namespace Korvine.Game;

/// <summary>The offers at the left, under the quests: the open packages, and VIP.</summary>
[UIPath("UI/Page/HUDLeft", hud: true)]
public sealed class HUDLeft : UIBase
{
    private const int MostEventIcons = 3;
    private const int FirstVipSale = 90001;
    private const int LastVipSale = 99999;
    private const int FirstPostEvent = 100001;
    private const int LastPostEvent = 100002;

    [Bind] private Node IconRoot = null!;
    [Bind] private Image Tray = null!;
    [Bind] private HUDVIPComponent VIP = null!;
    [Bind] private HUDVIPComponent VIPSale_6_7 = null!;
    [Bind] private HUDPackageComponent VIPSale = null!;
    [Bind] private HUDPackageComponent EventCompPackage = null!;
    [Bind] private Label VIPSaleDesc = null!;
    [Setting] private Template packageIcon = null!;

    /// <summary>
    /// Icons are reused across rebuilds. An inactive one counts as free, including one that
    /// withdrew itself when its package ran out.
    /// </summary>
    private readonly List<HUDPackageComponent> cachedComponets = [];

    /// <summary>Rebuilds the icons from the packages of the mode being played.</summary>
    public void Init()
    {
        if (UI.GetUI<HUDQuest>() is { } quests)
            Node.SetParent(quests.EndTrans);

        Tray.Sprite = HUDQuest.Frame;
        // Must precede the loop: it frees the pool and brings the count of active icons, which
        // IconFor tests, back to zero.
        cachedComponets.ForEach(icon => icon.Active = false);
        EventCompPackage.Active = VIPSale.Active = false;
        foreach (PackageData package in User.Mode.ShopData.packageDatas.OrderBy(package => RowOf(package).order))
        {
            if (IconFor(package) is not { } icon)
                continue;

            icon.Active = true;
            // Bringing the icons forward one after another leaves them in the sorted order,
            // however the pool handed them out.
            icon.Node.BringToFront();
            icon.Set(package);
        }

        EventCompPackage.Node.SendToBack();
        VIPSale_6_7.Node.BringToFront();
        VIP.Node.BringToFront();
        UpdateVipTime(Root.ShopSystem.OnVipCooltime.Value);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        VIPSale_6_7.Set();
        LocalizeString.Follow(VIPSaleDesc, () => Loc.Text("str_desc_vip_90004"));
        Root.ShopSystem.OnVipCooltime.Subscribe(UpdateVipTime).AddTo(UntilDestroyed);
    }

    private static ShopPackageData RowOf(PackageData package) => Tables.Get<ShopPackage>().GetData(package.PackageIdx);

    private HUDPackageComponent? IconFor(PackageData package)
    {
        // In event mode neither type nor number matters: the first three packages in order get
        // pooled icons, and a fourth gets null and is skipped.
        if (GameRoot.isEventMode)
            return cachedComponets.Count(icon => icon.Active) < MostEventIcons ? GetCachedObject() : null;

        // The type is tested first, so a daily package gets no icon even if its number lies in a
        // range below. Otherwise 90004 takes VIPSale, 100001 takes EventCompPackage, and numbers
        // outside both ranges use the pool.
        return package.PackageIdx switch
        {
            _ when RowOf(package).type == PackageType.Daily => null,
            >= FirstPostEvent and <= LastPostEvent => EventCompPackage,
            >= FirstVipSale and <= LastVipSale => VIPSale,
            _ => GetCachedObject(),
        };
    }

    /// <summary>
    /// The caller must activate the icon before asking again, or the same spare could be returned
    /// twice.
    /// </summary>
    private HUDPackageComponent GetCachedObject()
    {
        if (cachedComponets.Find(icon => !icon.Active) is { } spare)
            return spare;

        cachedComponets.Add(packageIcon.Instantiate<HUDPackageComponent>(IconRoot));
        return cachedComponets[^1];
    }

    /// <summary>
    /// At most one of the two VIP icons shows: none without time left or while VIPSale is up,
    /// otherwise the one that matches IsVipPromoted.
    /// </summary>
    private void UpdateVipTime(int remainTime)
    {
        bool offered = remainTime > 0 && !VIPSale.Active;
        bool promoted = ShopSystem.IsVipPromoted;
        (VIPSale_6_7.Active, VIP.Active) = (offered && promoted, offered && !promoted);
    }
}
