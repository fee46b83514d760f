/*
 * Checks CardSetBuff from two sides: each room other than a roulette room must have its two rows,
 * and each row must ask for a set that can be gathered and give a known room buff.
 */
using Qor;
using static Korvine.Game.Config;

namespace Korvine.Tools;

/// <summary>Each room has two set bonuses that its cards can reach.</summary>
public sealed class SetBonusCheck : RowCheck
{
    protected override void Check()
    {
        var sets = Read<CardSetBuff>();
        foreach (RoomInfoData room in Read<RoomInfo>().DataList.Where(room => room.type != ROULETTE_TYPE))
            Require(sets.RowsOf(room.idx).Count == 2, sets.Source, $"room {room.idx} must have two rows");

        foreach (var (set, at) in Rows(sets))
        {
            // Only campaign cards whose special buff names this room count. With three such cards
            // a set_count of 4 fails, however high MAX_JAILER_COUNT is.
            int cards = Read<Card>().DataList.Count(card => card.buff_object == set.buff_object && card.ExistsInCampaign());
            Require(set.set_count <= Math.Min(cards, MAX_JAILER_COUNT), at, $"room {set.buff_object} cannot gather this set");
            Require(CardCheck.IsRoomBuff(set.buff_type), at, "a set bonus must be of type 1, 2 or 3");
            RequireRow(Read<BuffInfo>(), set.buff_type);
        }
    }
}
