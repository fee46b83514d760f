/*
 * Shows a package in one of two looks, each with its own ShopComponentPackage. Set picks the look
 * by the index and leaves it to that component to say whether the offer stands; if not, the popup
 * hides at once.
 */
namespace Korvine.Game;

/// <summary>Offers one package, or the VIP sale, and closes when that offer is over.</summary>
[UIPath("UI/Popup/Package")]
public sealed class PopupPackage : UIBase
{
    [Bind] private Node packageLook = null!;
    [Bind] private Node vipLook = null!;
    [Bind] private ShopComponentPackage package = null!;
    [Bind] private ShopComponentPackage vipsale = null!;
    [Bind] private List<PackageArt> catDecos = [];
    [Bind] private List<PackageArt> ribbons = [];

    public void Set(int idx)
    {
        bool isVipSale = ShopSystem.IsVipSale(idx);
        packageLook.Active = package.Active = !isVipSale;
        vipLook.Active = vipsale.Active = isVipSale;
        if (!(isVipSale ? vipsale : package).Set(idx, isPopup: true))
        {
            HideImmediately();
            return;
        }

        ShopPackageData row = Tables.Get<ShopPackage>().GetData(idx);
        // Every cat that suits is shown, so there may be several or none, whereas Choose shows at
        // most one ribbon.
        catDecos.ForEach(cat => cat.Active = cat.Suits(row));
        PackageArt.Choose(ribbons, row);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        package.OnClose = vipsale.OnClose = Hide;
        vipsale.EtcBtnFunc = () => UI.OpenUI<PopupVip>(popup => popup.Init(false), HideIfVip);
    }

    private void HideIfVip()
    {
        // The sale has no more purpose once the player has become VIP in the other popup.
        if (Root.ShopSystem.VIP)
            Hide();
    }
}
