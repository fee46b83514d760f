/*
 * Arranges the card exchange from an empty selection to a finished trade. Open gives the cards,
 * opens the popup on the wanted tab and returns the game, so that a shot can go on to select,
 * propose or start a trade.
 */
using Korvine.Game;

namespace Korvine.Tools;

public sealed class ExchangeShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new(nameof(PopupCardExchange), studio => Open(studio, "HotdogTab").Driver.Click("PopupCardExchange/autoSelectBtn")),
        new("PopupCardExchange-cards", studio => Open(studio, "CardTab")),
        new("PopupCardExchange-empty", studio => studio.Open<PopupCardExchange>()),
        new("PopupCardExchange-running", studio => Open(studio, "HotdogTab").StartTrade()),
        new("PopupCardExchange-finished", studio =>
        {
            Open(studio, "CardTab").StartTrade();
            // The trade must be started before the hour away, during which it runs out.
            studio.Game.StayAway(TimeSpan.FromHours(1));
            studio.Host.Run(2);
        }),
        new(nameof(PopupCardExchangeConfirm), studio => Open(studio, "CardTab").ProposeTrade()),
    ];

    private static HeadlessGame Open(Studio studio, string tab)
    {
        HeadlessGame game = studio.Game;
        game.GiveCard(41101, level: 3, spare: 5);
        game.GiveCard(42101, level: 4, spare: 13);
        game.GiveCard(43104, spare: 1);
        game.GiveCard(42201, level: 2, spare: 3);
        game.GiveCard(43301, spare: 1);
        game.GiveCard(42401, spare: 2);
        studio.Open<PopupCardExchange>();
        // Clicks once the tab is ready, then gives its contents a second to appear.
        game.Driver.ClickWhenReady($"PopupCardExchange/{tab}");
        game.Host.Run(1);
        return game;
    }
}
