using Qor;
using static Korvine.Game.Config;

namespace Korvine.Game;

// The welcome outlives the popup, so its timer hangs on the room and its steps read nothing of the popup.
public sealed partial class PopupEquipCard
{
    private const float RoomSecondsPerManager = 0.4f;
    private const float RouletteSecondsPerManager = 0.6f;

    private void PlayEquipAni(bool setAuto, int[] aniJailer)
    {
        if (InGame.GetPrisonRoomByIdx(mRoomIdx) is not { } room)
            return;

        InGame.GotoRoom(mRoomIdx);
        foreach ((int order, int slot) in aniJailer.Index())
            room.PlayEquipJailer(slot, order);
        float delay = aniJailer.Length * RoomSecondsPerManager;
        Announce(room.getNotiTrans(), room.getScrollTrans(), delay, setAuto, room.JailerEnabled);
    }

    private void PlayRouletteEquipAni(bool setAuto, int[] aniJailer)
    {
        if (InGame.GetRoulette() is not { } wheel)
            return;

        InGame.GotoRoulette();
        foreach ((int order, int slot) in aniJailer.Index())
            wheel.PlayEquipJailer(slot, order);
        float delay = aniJailer.Length * RouletteSecondsPerManager;
        Announce(wheel.notiTrans, wheel.scrollTrans, delay, setAuto, wheel.JailerEnabled);
    }

    /// <summary>Clears the screen, lists what the managers do after a delay, and then gives the screen back.</summary>
    private void Announce(Node balloonAt, Node toastsAt, float delay, bool setAuto, Action<bool> enableManagers)
    {
        RoomInfoData room = m_roomInfo;
        List<buffInfo> buffList = [];
        List<Action<Image?>> actionList = [];
        AddLine("str_officer_hire_text_2", Combine([.. curEquipManager.Select(card => Root.BuffManager.GetCardBuff(card))]));
        AddLine(
            "str_officer_hire_text_3",
            Combine([.. curEquipManager.Select(card => Root.BuffManager.GetEquipCardSpecialBuff(room.idx, card))]));
        if (setAuto)
            actionList.Add(_ => InGame.ShowSmallToast(Loc.Text("str_officer_hire_text_1", Loc.Text(room.name)), toastsAt));

        InGame.ScrollUIHide(true);
        InGame.AllUIHide(false, room.idx);
        UI.LockScreen(true);
        Tweens.Delay(balloonAt, delay, () => InGame.ShowEffectUpBalloon(
            balloonAt, setAuto ? Loc.Text("str_automate_short") : "", buffList, actionList, Restore, FistText: ""));

        void AddLine(string textKey, buffInfo buff)
        {
            if (buff.buffType == E_BUFFTYPE.None)
                return;

            buffList.Add(buff);
            actionList.Add(icon =>
            {
                if (room.RoomType == E_ROOMTYPE.E_END_ROOM && buff.buffType == E_BUFFTYPE.Increase_Value)
                    icon?.Sprite = Config.Instance.GetDynamicIcon(BusMoneyIconName);
                InGame.ShowSmallToast(Loc.Text(textKey, BuffName((int)buff.buffType), buff.buffValue / 100f), toastsAt);
            });
        }

        void Restore()
        {
            enableManagers(true);
            InGame.ScrollUIHide(false);
            InGame.AllUIHide(true, -1);
            UI.LockScreen(false);
        }
    }

    // The first slot says which buff the line is about. Other kinds stay out of it, or a discount would read as lost value.
    private static buffInfo Combine(buffInfo[] buffs)
    {
        E_BUFFTYPE type = buffs[0].buffType;
        int[] percents = [.. buffs.Where(buff => buff.buffType == type).Select(buff => buff.buffValue)];
        BigInteger product = percents.Aggregate(BigInteger.One, (total, percent) => total * percent);
        return new buffInfo(type, int.CreateSaturating(product / BigInteger.Pow(100, percents.Length - 1)));
    }
}
