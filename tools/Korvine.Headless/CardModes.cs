/*
 * Turns a card's open_type into answers about the campaign, events in general and an event of one
 * theme; a code outside 0 to 2 exists nowhere.
 */
using Korvine.Game;
using Qor;

namespace Korvine.Tools;

/// <summary>Where a card exists, by its <c>open_type</c> and theme.</summary>
internal static class CardModes
{
    private const int BothModes = 0;
    private const int EventOnly = 1;
    private const int CampaignOnly = 2;

    public static bool ExistsInCampaign(this CardData card) => card.open_type is BothModes or CampaignOnly;

    public static bool ExistsInEvents(this CardData card) => card.open_type is BothModes or EventOnly;

    /// <summary>
    /// The theme binds managers only: a card of another type with open_type 0 or 1 fits any theme.
    /// </summary>
    public static bool ExistsInEvent(this CardData card, int theme) =>
        card.ExistsInEvents() && (card.CardType != Config.E_CARDTYPE.Manager || card.theme == theme);
}
