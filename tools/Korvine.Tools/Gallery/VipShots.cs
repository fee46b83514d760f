/*
 * Pictures the popup for too little cash and the VIP popup, before and after a weekly VIP is
 * bought.
 */
using Korvine.Game;

namespace Korvine.Tools;

public sealed class VipShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new(nameof(PopupInsufficient), studio => studio.Open<PopupInsufficient>(popup => popup.Set(Config.CASH_ITEM_IDX, null))),
        new(nameof(PopupVip), studio =>
        {
            studio.Game.JumpToStage(6);
            studio.Open<PopupVip>(popup => popup.Init(false));
        }),
        new(nameof(PopupVip) + "Week", studio =>
        {
            studio.Game.Settings = new() { CurrencyCode = "BRL" };
            // The currency and remote config are set before the restart, so that the game starts
            // with them. The purchase follows it, to be made in the restarted game.
            studio.Game.WithRemoteConfig("""{ "isFixedTermVIPDiscounted": "1" }""").Restart();
            Root.ShopSystem.InappPurchase(ShopSystem.WeekVipProduct, 0, null);
            studio.Open<PopupVip>(popup => popup.Init(true));
        }),
    ];
}
