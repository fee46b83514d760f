/*
 * Names the shop's tabs and holds the one to open by default; SetTap changes nothing and
 * GetUIWorldPos answers zero.
 */
namespace Korvine.Game;

/// <summary>The shop and its tabs.</summary>
[UIPath("UI/Popup/Shop")]
public sealed partial class PopupShop : UIBase
{
    public enum ShopTab
    {
        Package,
        Chest,
        Currency,
        Vip,
    }

    public ShopTab defaultOpenTab { get; set; }

    public void SetTap(ShopTab tab, int gotoIdx)
    {
    }

    public Vector2 GetUIWorldPos(int rewardType) => Vector2.Zero;
}
