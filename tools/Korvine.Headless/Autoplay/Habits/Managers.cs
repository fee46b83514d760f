using Korvine.Game;
using Qor;

namespace Korvine.Tools;

/// <summary>Hires for a room that lacks the managers to run by itself, and levels managers, those at work first.</summary>
public sealed class GrowManagers : Habit
{
    public override Urgency Urgency => Urgency.Expanding;

    /// <summary>The card to level now, if any. Hotdogs are saved for the most deserving one that has its copies.</summary>
    public static int? CardToLevel()
    {
        Card cards = Tables.Get<Card>();
        ManagerData? next = User.Mode.ManagerData
            .Where(owned => owned.ManagerLv < cards.GetData(owned.ManagerIdx).MaxLevel())
            .Where(owned => owned.ManagerCount >= StepOf(owned).needCard)
            .MinBy(owned => (cards.getEquipRoom(owned.ManagerIdx) <= 0, StepOf(owned).needCurrency));
        return next is not null && User.Hotdog.Value >= StepOf(next).needCurrency ? next.ManagerIdx : null;

        Config.CardUpgradeInfo StepOf(ManagerData owned) => cards.GetUpgradeData(owned.ManagerIdx, owned.ManagerLv);
    }

    /// <summary>
    /// The cheapest card for a room that is short of managers even with the idle ones, if the gems reach. Gems go to the
    /// event only when the player came to play it.
    /// </summary>
    public static int? CardToHire(int roomIdx, Hand hand)
    {
        int needed = Math.Min(User.AutoDemand(roomIdx).CardCount, PopupEquipCard.MaxJailerCnt);
        if (GameRoot.isEventMode && hand.WantsEvent != true || StaffRooms.TeamFor(roomIdx).Length >= needed)
            return null;

        int type = Tables.Get<RoomInfo>().GetData(roomIdx).card_type;
        return Tables.Get<Card>().DataList
            .Where(card => card.type == type && card.ExistsIn(GameRoot.isEventMode) && card.gem_price <= User.Cash.Value)
            .Where(card => !GameRoot.isEventMode || card.CardType != Config.E_CARDTYPE.Manager || card.theme == StageTheme.Number)
            .Where(card => User.GetManagerData(card.idx) is null)
            .MinBy(card => card.gem_price)?.idx;
    }

    public override bool Act(Hand hand)
    {
        if (!InGame.IsEventQueueIdle)
            return false;

        PrisonRoom? shortOfStaff = InGame.Rooms
            .FirstOrDefault(room => room is { isOpend: true, isAuto: false } && CardToHire(room.RoomIndex, hand) is not null);
        return hand.Tap(shortOfStaff?.getJailer(0)?.btnJailer.Node)
            || (CardToLevel() is not null && UI.GetUI<HUDBottom>() is { } bar && hand.Tap(bar, "InvenBtn"));
    }
}

public sealed class PickTheCardToLevel : PopupHabit<PopupCardInventory>
{
    protected override void Answer(PopupCardInventory popup, Hand hand)
    {
        if (GrowManagers.CardToLevel() is { } card)
            hand.Tap(popup.Node.GetAllInChildren<ItemCard>().FirstOrDefault(cell => cell.Idx == card)?.Node);
        else
            hand.Tap(popup, "closeBtn");
    }
}

public sealed class HireOrLevel : PopupHabit<PopupCardUpgrade>
{
    protected override void Answer(PopupCardUpgrade popup, Hand hand)
    {
        bool isDue = popup.Node.GetInChildren<ItemCard>()!.Idx == GrowManagers.CardToLevel();
        hand.Tap(popup, "hireBtn", isDue ? "upgradeBtn" : "closeBtn");
    }
}
