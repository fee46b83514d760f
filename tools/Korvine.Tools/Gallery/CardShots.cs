/*
 * Arranges the card inventory, the new card and rebirth popups, and the stake-out scene. The
 * popups are handed a card or rebirth number directly, while the inventory and the scene take
 * their contents from cards given beforehand.
 */
using Korvine.Game;

namespace Korvine.Tools;

public sealed class CardShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new(nameof(PopupCardInventory), studio =>
        {
            // Levels from the default up to 10 and differing spare counts put cards of unlike
            // progress side by side.
            studio.Game.GiveCard(41101, level: 3, spare: 4);
            studio.Game.GiveCard(42101, level: 10, spare: 70);
            studio.Game.GiveCard(43104, level: 2, spare: 3);
            studio.Game.GiveCard(42201, level: 5, spare: 13);
            studio.Game.GiveCard(43301);
            studio.Game.GiveCard(42401, level: 2, spare: 2);
            studio.Game.GiveCard(45101);
            studio.Open<PopupCardInventory>();
        }),
        new(nameof(PopupNewCard), studio => studio.Open<PopupNewCard>(popup => popup.Show(42401))),
        new(nameof(PopupNewCard) + "-cut", studio => studio.Open<PopupNewCard>(popup => popup.Show(42206))),
        new(nameof(PopupRebirthInfo), studio => studio.Open<PopupRebirthInfo>(popup => popup.SetData(1))),
        new(nameof(StakeOutJailer), studio =>
        {
            studio.Game.BeginStage(8, money: 0);
            // Moving earnItemTime back 3 hours here and 2 hours for the next card gives them
            // different waiting times; the third keeps the time it was given with.
            studio.Game.GiveCard(45101, level: 3).earnItemTime = Now.AddHours(-3);
            studio.Game.GiveCard(45201).earnItemTime = Now.AddHours(-2);
            studio.Game.GiveCard(45401);
            InGame.GotoStakeOutJailer(0);
            studio.Host.Run(2);
        }),
    ];
}
