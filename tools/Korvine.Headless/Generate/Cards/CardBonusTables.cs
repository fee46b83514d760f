/*
 * Builds two tables of bonuses from the rooms in the packaged RoomInfo table. Generate returns
 * SetBuffs, with rows for each room, and RebirthBuffs, with rows for each type of card; both take
 * their rooms from ManagedRooms, so a change there reaches both tables.
 */
using Korvine.Engine;
using Qor;
using static Korvine.Game.Config;

namespace Korvine.Tools;

/// <summary>The bonuses that cards earn beside their level: for working as a set, and for each rebirth.</summary>
public sealed class CardBonusTables : ITableGenerator
{
    private const int Rebirths = 20;
    private const int PairPercent = 125;
    private const int TrioPercent = 150;

    private static readonly Line rebirthPercent = new(800, 100);

    public IEnumerable<GeneratedTable> Generate() => [SetBuffs(), RebirthBuffs()];

    private static GeneratedTable SetBuffs()
    {
        var table = new GeneratedTable("CardSetBuff", "buff_object,set_count,buff_type,buff_value");
        // Each room gets two rows: 125 for a set of two and 150 for a set of three.
        foreach (RoomInfoData room in ManagedRooms())
        {
            table.Add(room.idx, 2, E_BUFFTYPE.Increase_Value, PairPercent);
            table.Add(room.idx, 3, E_BUFFTYPE.Increase_Value, TrioPercent);
        }

        return table;
    }

    private static GeneratedTable RebirthBuffs()
    {
        var table = new GeneratedTable("CardRebirth_Ability", "manager_type,rebirth_count,buff_type,buff_value");
        // Rooms can share a card type, and Distinct keeps its 20 rows from being written twice.
        // Sorting makes the output independent of the order of rooms.
        foreach (int type in ManagedRooms().Select(room => room.card_type).Distinct().Order())
        {
            for (int count = 1; count <= Rebirths; count++)
                table.Add(type, count, E_BUFFTYPE.Increase_Value, rebirthPercent.At(count));
        }

        return table;
    }

    private static IEnumerable<RoomInfoData> ManagedRooms() =>
        Table.Read<RoomInfo>(ContentFolder.Packaged).DataList.Where(room => room.RoomType != E_ROOMTYPE.E_ROULETTE_ROOM);
}
