using Korvine.Game;
using Qor;

namespace Korvine.Tools;

/// <summary>Puts idle managers to work, one at a time, and first where they are needed for a room to run by itself.</summary>
public sealed class StaffRooms : Habit
{
    public override Urgency Urgency => Urgency.Expanding;

    /// <summary>The room's managers, with the best idle one in a free slot or in place of one of a lower level.</summary>
    public static int[] TeamFor(int roomIdx)
    {
        Card cards = Tables.Get<Card>();
        IEnumerable<int> recruit = User.Mode.ManagerData.Select(owned => owned.ManagerIdx)
            .Where(card => cards.GetData(card).type == CardTypeOf(roomIdx) && cards.getEquipRoom(card) <= 0)
            .OrderByDescending(CardRanking.Level).ThenByDescending(card => CardRanking.Strength(card, roomIdx)).Take(1);
        return [.. Staff(roomIdx).Concat(recruit).OrderByDescending(CardRanking.Level).Take(PopupEquipCard.MaxJailerCnt)];
    }

    public override bool Act(Hand hand) => hand.Tap(InGame.Rooms
        .Where(room => room.isOpend && IsItsTurn(room) && TeamFor(room.RoomIndex).Except(Staff(room.RoomIndex)).Any())
        .MinBy(room => Staff(room.RoomIndex).Length)?.getJailer(0)?.btnJailer.Node);

    private static int[] Staff(int roomIdx) => Root.RoomData(roomIdx)!.Cards();

    private static int CardTypeOf(int roomIdx) => Tables.Get<RoomInfo>().GetData(roomIdx).card_type;

    // A room that runs already gets more only when no other of its kind, open or not, is still without anyone.
    private static bool IsItsTurn(PrisonRoom room) => !room.isAuto
        || !InGame.Rooms.Any(other => Staff(other.RoomIndex) is [] && CardTypeOf(other.RoomIndex) == CardTypeOf(room.RoomIndex));
}

public sealed class ChooseTheTeam : PopupHabit<PopupEquipCard>
{
    protected override void Answer(PopupEquipCard popup, Hand hand)
    {
        if (!popup.HasFinishedShowing)
            return;

        if (GrowManagers.CardToHire(popup.mRoomIdx, hand) is { } applicant)
        {
            hand.Tap(CellsIn("immediatelyList").First(cell => cell.Idx == applicant), "BuyBtn");
            return;
        }

        int[] team = StaffRooms.TeamFor(popup.mRoomIdx);
        ItemEquipCard? wrong = CellsIn("Header").FirstOrDefault(cell => !team.Contains(cell.Idx))
            ?? CellsIn("listObj").FirstOrDefault(cell => team.Contains(cell.Idx) && !popup.isEquipManager(cell.Idx));
        if (wrong is null)
            hand.Tap(popup, "ApplyBtn");
        else
            hand.Tap(wrong, "EquipBtn", "UnEquipBtn", "cardItem");

        IEnumerable<ItemEquipCard> CellsIn(string area) =>
            popup.Node.Find(area)!.GetAllInChildren<ItemEquipCard>().Where(cell => cell.Active);
    }
}
