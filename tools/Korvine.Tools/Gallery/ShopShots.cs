/*
 * Pictures the shop tab by tab, in the campaign and in an event. Each shot stocks the shop first
 * and opens it afterwards, since the tabs show what the stock holds.
 */
using Korvine.Game;
using static Korvine.Game.PopupShop;

namespace Korvine.Tools;

public sealed class ShopShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new(nameof(PopupShop), studio => studio.Game.StockShop(inEvent: false).OpenShop(ShopTab.Package)),
        new($"{nameof(PopupShop)}-vip", studio => studio.Game.StockShop(inEvent: false).OpenShop(ShopTab.Vip)),
        new($"{nameof(PopupShop)}-chests", studio => studio.Game.StockShop(inEvent: false).OpenShop(ShopTab.Chest)),
        new($"{nameof(PopupShop)}-chests-event", studio =>
        {
            studio.Game.StockShop(inEvent: true);
            // These changes come after the stocking, which could otherwise overwrite them, and
            // before the opening, so that the tab is drawn with them.
            User.Mode.ShopData.randomCardData.freeBoxTime = Now;
            User.Mode.ShopData.randomCardData.SetItemIdx(1, -1, isEvent: true);
            User.SetReward(Config.RewardType.Item, Config.GOLD_KEY_ITEM_IDX, 3, refreshHUD: true);
            studio.Game.OpenShop(ShopTab.Chest);
            studio.Game.Host.Run(1);
        }),
        new($"{nameof(PopupShop)}-packs", studio => studio.Game.StockShop(inEvent: false).OpenShop(ShopTab.Currency)),
        new($"{nameof(PopupShop)}-packs-event", studio =>
        {
            studio.Game.StockShop(inEvent: true).BuildUp(managers: 1);
            // Opens the shop by the item wanted, here event hotdogs, where the other shots name a
            // tab.
            OpenAt(Config.EVENT_HOTDOG_ITEM_IDX);
            studio.Game.Host.Run(1);
        }),
    ];
}
