/*
 * Works out the badges that depend on cards and on who staffs the rooms: a free slot that a card
 * could fill, a staffed card or a stake-out card that can level up. The checks walk rooms, slots
 * or card rows, find the badge already listed for that place with IndexOf, and hand Put a new
 * badge or null, so one run both raises and clears. Room and roulette badges go to the current
 * mode's list, and the roulette is checked only in event mode.
 */
using static Korvine.Game.GameNotificationSystem.NotificationCategory;

namespace Korvine.Game;

public sealed partial class GameNotificationSystem
{
    private static IEnumerable<int> Slots => Enumerable.Range(1, Config.MAX_JAILER_COUNT);

    private static IEnumerable<RoomData> OpenRooms =>
        User.Mode.StageData?.RoomState.Values.Where(room => room.IsOpend) ?? [];

    private static bool Covers(ManagerData card, Config.CardUpgradeInfo step) => card.ManagerLv < Config.MAX_MANAGER_LEVEL
        && card.ManagerCount >= step.needCard && User.Hotdog.Value >= step.needCurrency;

    private static bool CanLevelUp(ManagerData card) =>
        Covers(card, Tables.Get<Card>().GetUpgradeData(card.ManagerIdx, card.ManagerLv));

    private static void CardDeployPossibleCheck()
    {
        if (User.Mode.StageData is not { } stage)
            return;

        foreach (RoomData room in OpenRooms)
        {
            // A room outside the current stage still goes through the check, with no card
            // available to it, so that a badge left from before is cleared.
            bool isInStage = Tables.Get<StageInfo>().GetLayerByObjIdx(Root.CurStageIdx, room.RoomIndex) >= 0;
            CheckVacancy(room, room.RoomIndex, card => isInStage && !stage.RoomState.Values.Any(other => other.Holds(card)));
        }

        if (!GameRoot.isEventMode)
            return;

        int rouletteIdx = Tables.Get<EventInfo>().GetData(Root.EventManager.current_opend_event_idx).roulette_idx;
        CheckVacancy(User.EvtRouletteData, rouletteIdx, card => !User.EvtRouletteData.Holds(card));
    }

    private static void CheckVacancy(StaffedRecord room, int roomIdx, Func<int, bool> isAvailable)
    {
        // Slots count from 1 and a negative value marks an empty one, so 0 here means that the
        // room is full.
        int freeSlot = Slots.FirstOrDefault(slot => room.ManagerSlot(slot).Value < 0);
        int cardType = Tables.Get<RoomInfo>().GetData(roomIdx).card_type;
        bool canFill = freeSlot > 0 && User.Mode.ManagerData.Any(card =>
            Tables.Get<Card>().GetData(card.ManagerIdx).type == cardType && isAvailable(card.ManagerIdx));

        // Searched without the slot, so a room has one badge: once slot 1 is filled and 2 is the
        // first free, its group changes from 1 to 2 in place.
        int at = IndexOf(ModeList, CardDeployPossible, roomIdx);
        Put(ModeList, at, canFill ? Passive(CardDeployPossible, roomIdx, freeSlot) : null);
    }

    private static void EquipCardLevelupCheck()
    {
        foreach (RoomData room in OpenRooms)
            CheckStaff(room, room.RoomIndex);
        if (GameRoot.isEventMode)
            CheckStaff(User.EvtRouletteData, User.EvtRouletteData.RouletteIdx);
    }

    private static void CheckStaff(StaffedRecord room, int roomIdx)
    {
        foreach (int slot in Slots)
        {
            bool canLevelUp = User.Mode.FindCard(room.ManagerSlot(slot).Value) is { } card && Covers(
                card, CardExtension.UpgradeValueTD(Tables.Get<Card>().GetData(card.ManagerIdx).grade, card.ManagerLv).Step);

            // Searched with the slot as well, since each slot of a room has a badge of its own.
            int at = IndexOf(ModeList, EquipCardLevelupPossible, roomIdx, slot);
            Put(ModeList, at, canLevelUp ? Passive(EquipCardLevelupPossible, roomIdx, slot) : null);
        }
    }

    // Stake-out cards work only in the normal game, so their badges go to its list in either mode.
    private static void StakeOutLevelupCheck()
    {
        foreach (CardData row in Tables.Get<Card>().DataList)
        {
            if (row.CardType != Config.E_CARDTYPE.StakeOut || User.GetManagerData(row.idx) is null)
                continue;

            bool canLevelUp = User.NormalMode.FindCard(row.idx) is { } card && CanLevelUp(card);
            int at = IndexOf(User.GameNotifications, StakeoutCardLevelupPossible, row.idx);
            Put(User.GameNotifications, at, canLevelUp ? Passive(StakeoutCardLevelupPossible, row.idx, NoTarget) : null);
        }
    }
}
