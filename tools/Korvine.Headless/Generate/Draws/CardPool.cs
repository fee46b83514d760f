/*
 * Selects the cards for a mode from the packaged tables: RoomsOf lists the rooms of its stages,
 * ForRooms keeps the cards whose type one of them takes, and the caller filters by mode.
 */
using Korvine.Engine;
using Qor;

namespace Korvine.Tools;

/// <summary>The cards that may be drawn: those of the mode that one of its rooms takes.</summary>
internal static class CardPool
{
    public static IReadOnlyList<CardData> Campaign() =>
        [.. ForRooms(RoomsOf(StagePlans.Campaign)).Where(card => card.ExistsInCampaign())];

    /// <summary>
    /// The wheel's room is added by hand, since RoomsOf yields only a stage's layers.
    /// </summary>
    public static IReadOnlyList<CardData> Event(EventTheme theme) =>
        [.. ForRooms([.. RoomsOf([theme.Stage]), EventTheme.WheelRoom]).Where(card => card.ExistsInEvent(theme.Number))];

    /// <summary>
    /// The truck's layer is included: a TruckLayer of 5 gives six rooms, 0 to 5.
    /// </summary>
    private static IEnumerable<int> RoomsOf(IEnumerable<StagePlan> stages) =>
        stages.SelectMany(stage => Enumerable.Range(0, stage.TruckLayer + 1).Select(stage.RoomAt));

    private static IEnumerable<CardData> ForRooms(IEnumerable<int> rooms)
    {
        HashSet<int> types = [.. rooms.Select(room => Table.Read<RoomInfo>(ContentFolder.Packaged).GetData(room).card_type)];
        return Table.Read<Card>(ContentFolder.Packaged).DataList.Where(card => types.Contains(card.type));
    }
}
