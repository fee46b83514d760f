namespace Korvine.Game;

/// <summary>Offers VIP: for good, or for a week where that is on sale.</summary>
[UIPath("UI/Popup/PopupVip")]
public sealed class PopupVip : UIBase
{
    [Bind] private ShopComponentVip vip = null!;
    [Bind] private ShopComponentVip vip_7Days = null!;

    public void Init(bool canShow7Days)
    {
        bool isWeek = canShow7Days && ShopComponentVip.IsWeekOnSale;
        (vip.Active, vip_7Days.Active) = (!isWeek, isWeek);
    }
}
