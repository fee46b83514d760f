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
        var announcement = new StaffAnnouncement(m_roomInfo.idx, curEquipManager, setAuto);
        InGame.ScrollUIHide(true);
        InGame.AllUIHide(false, m_roomInfo.idx);
        UI.LockScreen(true);
        Tweens.Delay(balloonAt, delay, () => announcement.Show(balloonAt, toastsAt, enableManagers));
    }
}
