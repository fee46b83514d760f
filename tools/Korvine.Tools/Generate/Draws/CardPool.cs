using Korvine.Engine;
using Qor;
using static Korvine.Game.Config;

namespace Korvine.Tools;

/// <summary>The cards that can be put to work, and so may be drawn, in each mode.</summary>
internal static class CardPool
{
    public static IReadOnlyList<CardData> Campaign() => [.. Workers().Where(card => card.ExistsInCampaign())];

    public static IReadOnlyList<CardData> Event(EventTheme theme) => [.. Workers().Where(card => card.ExistsInEvent(theme.Number))];

    private static IEnumerable<CardData> Workers() => Table.Read<Card>(ContentFolder.Packaged).DataList
        .Where(card => card.CardType is not (E_CARDTYPE.StakeOut or E_CARDTYPE.MiniGame));
}
