using Korvine.Game;
using Qor;

namespace Korvine.Tools;

public sealed partial class HeadlessGame
{
    /// <summary>Reaches a stage, or the event, in which the shop offers cards, and lets the shop's timers tick.</summary>
    public HeadlessGame StockShop(bool inEvent)
    {
        const int Stage = 8;

        JumpToStage(Stage);
        if (inEvent)
            EnterEvent();
        foreach (CardData card in Tables.Get<Card>().DataList.Where(IsSold).Take(8))
            GiveCard(card.idx);
        if (!inEvent)
            Root.ShopSystem.AssignPackage(Stage);
        Root.ShopSystem.RefreshRandomCardIdx(Init: true);
        Host.Run(1.2f);
        return this;

        bool IsSold(CardData card) => card.shop_ratio != 0 && card.ExistsIn(inEvent);
    }

    /// <summary>Opens the shop and taps a tab.</summary>
    public PopupShop OpenShop(PopupShop.ShopTab tab)
    {
        PopupShop shop = Open<PopupShop>();
        Driver.Click($"Shop/{tab}Tab");
        Host.Run(0.4f);
        return shop;
    }
}
