/*
 * Each scene opens a lower layer and then a popup over it, either by clicking through as a player
 * would or by opening both directly.
 */
using Korvine.Game;

namespace Korvine.Tools;

/// <summary>Popups opened over others, to judge that the lower one keeps behind the upper one's shade.</summary>
public sealed class StackShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("Stacked-BoostVip", studio =>
        {
            studio.Game.JumpToStage(6);
            studio.Open<PopupBoostToken>();
            // The VIP popup is reached through the banner on the boost popup, which leaves the
            // boost popup open below.
            studio.Game.Driver.Click("vipBannerRoot");
            studio.Game.WaitFor<PopupVip>();
            studio.Host.Run(Studio.SettlingSeconds);
        }),
        new("Stacked-CardShop", studio =>
        {
            User.Rebirth = 1;
            studio.Game.OpenCard(42401);
            // Waits for the button to be ready, as the card has only just been opened.
            studio.Game.Driver.ClickWhenReady("GotoShop");
            studio.Game.WaitFor<PopupShop>();
            studio.Host.Run(Studio.SettlingSeconds);
        }),
        new("Stacked-ManagersExchange", studio =>
        {
            studio.Game.JumpToStage(6);
            studio.Open<PopupCardInventory>();
            studio.Open<PopupCardExchange>();
        }),
        new("Stacked-FlightNewCard", studio =>
        {
            studio.Game.JumpToStage(6);
            UtilityVerdane.PlayGoodsEffect(Vector2.Zero, (int)Config.RewardType.Currency, Config.CASH_ITEM_IDX, 30);
            // Two frames let the flying goods appear. The popup then gets 0.3 seconds, not the
            // full settling time, so that they are still in flight behind it.
            studio.Host.Step(2);
            studio.Open<PopupNewCard>(popup => popup.Show(42401), seconds: 0.3f);
        }),
    ];
}
