/*
 * Carries a press of the upgrade button through to the map. With nothing missing, UpgradeCard
 * hands over to LevelUp; otherwise it opens PopupCharge, and AfterCharge redraws so that a further
 * press can level the card. LevelUp pays, raises the level and opens PopupLevelUpCard, whose
 * ShowOnMap callback picks the announcement for a stake-out figure, the roulette wheel or a room.
 * Each announcement checks that its target exists before ClearScreen closes the popups and takes
 * over the screen.
 */
using static Korvine.Game.Config;

namespace Korvine.Game;

// A level-up is paid and saved before anything is shown. What follows is only show, and is skipped where there is no figure.
public sealed partial class PopupCardUpgrade
{
    private void UpgradeCard()
    {
        // Until the result has loaded, nothing covers the button.
        if (mData is not { } owned || owned.ManagerLv >= mInfo.MaxLevel() || UI.IsLoading<PopupLevelUpCard>())
            return;

        // The price is read here, at the old level, and passed on: once the level has risen,
        // StepFrom would give the price of the following step.
        if (CanLevelUp)
            LevelUp(mInfo, owned, StepFrom(owned.ManagerLv).needCurrency);
        else
            UI.OpenUI<PopupCharge>(popup => popup.SetData(owned.ManagerIdx), AfterCharge);
    }

    private void AfterCharge()
    {
        if (IsClosed)
            return;

        // PopupCharge raised the currency bar for itself, so it is raised again for this popup.
        DrawInfo();
        hudLift.Raise(this);
    }

    private void LevelUp(CardData card, ManagerData owned, int hotdogs)
    {
        int equipRoom = Tables.Get<Card>().getEquipRoom(card.idx);
        // Has to be read before ManagerLevelUp. A room is announced as newly automatic only for
        // false before and true after; true on both sides gives false.
        bool beforeAuto = IsAuto();
        User.ConsumHotDog(hotdogs);
        owned.ManagerLevelUp();
        bool afterAuto = IsAuto();

        UI.OpenUI<PopupLevelUpCard>(popup => popup.Show(card.idx), ShowOnMap);
        DrawInfo();
        Analytics.SendWithStage(
            "m_upgrade_card", ("grade", $"{card.grade}"), ("idx", $"{card.idx}"), ("lv", $"{owned.ManagerLv}"));
        Analytics.SendWithStage("m_spend_hotdog", ("quantity", hotdogs), ("ref", "upgrade_card"));

        if (equipRoom > 0 && card.CardType == E_CARDTYPE.Roulette)
            InGame.GetRoulette()?.EquipJailer();
        else if (equipRoom > 0)
            InGame.GetPrisonRoomByIdx(equipRoom)?.equipManager();

        bool IsAuto() => equipRoom > 0 && User.isRoomAuto(equipRoom, -1);

        void ShowOnMap()
        {
            // The stake-out case comes first because it needs no room; the other cards show
            // nothing on the map while equipRoom is 0.
            if (card.CardType == E_CARDTYPE.StakeOut)
                PlayStakeOutLevelUpAni(card, owned.ManagerLv);
            else if (equipRoom > 0 && card.CardType == E_CARDTYPE.Roulette)
                PlayRouletteLevelUpAni(afterAuto);
            else if (equipRoom > 0)
                PlayLevelUpAni(equipRoom, afterAuto && !beforeAuto);
        }
    }

    private static void PlayLevelUpAni(int roomIdx, bool setAuto)
    {
        if (InGame.GetPrisonRoomByIdx(roomIdx) is not { } room || Root.RoomData(roomIdx) is not { } staff)
            return;

        ClearScreen();
        room.JailerEnabled(false);
        InGame.GotoRoom(roomIdx);
        new StaffAnnouncement(roomIdx, [staff.Manager, staff.Manager2, staff.Manager3], setAuto)
            .Show(room.getNotiTrans(), room.getScrollTrans(), room.JailerEnabled);
    }

    private static void PlayRouletteLevelUpAni(bool setAuto)
    {
        if (InGame.GetRoulette() is not { } wheel)
            return;

        ClearScreen();
        wheel.JailerEnabled(false);
        InGame.GotoRoulette();
        // Here the last manager says which buff is announced.
        EventRouletteData staff = User.EvtRouletteData;
        new StaffAnnouncement(staff.RouletteIdx, [staff.Manager3, staff.Manager2, staff.Manager], setAuto)
            .Show(wheel.notiTrans, wheel.scrollTrans, wheel.JailerEnabled);
    }

    private static void PlayStakeOutLevelUpAni(CardData card, int level)
    {
        Root.StakeOutSystem.RefreshManagers(card.idx);
        if (Root.StakeOutSystem.GetJailerEffectTrans(card.idx) is not [var balloonAt, var toastAt])
            return;

        ClearScreen();
        RewardItem reward = CardExtension.UpgradeProduceTD(card.idx).RewardAt(level);
        // Finds the position of the figure by counting the rows of the same type that precede the
        // card. With the types A, B, A before a card of type A, the count is 2, the third place,
        // since positions start at 0.
        InGame.GotoStakeOutJailer(
            Tables.Get<Card>().DataList.TakeWhile(row => row.idx != card.idx).Count(row => row.type == card.type));
        InGame.ShowEffectUpBalloon(
            balloonAt, reward.type, reward.idx, reward.count,
            [_ => InGame.ShowSmallToast(Loc.Text("str_desc_buff_4", reward.count), toastAt)],
            () => InGame.TakeOverScreen(false));
    }

    private static void ClearScreen()
    {
        UI.CloseUI<PopupCardUpgrade>();
        UI.CloseUI<PopupCardInventory>();
        UI.CloseUI<PopupEquipCard>();
        InGame.TakeOverScreen(true);
    }
}
