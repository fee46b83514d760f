namespace Korvine.Game;

public sealed partial class InGameBase
{
    private const string ToastTemplate = "UI/Popup/SmallToast";
    private const string BalloonTemplate = "UI/Component/RoomMultiple";
    private const int PremadeToasts = 3;

    private readonly ObjectPool smallToastPool = new();
    private readonly HudSlide hudSlide = new();
    private RoomMultiple roomBalloon = null!;
    private bool screenTakenOver;

    /// <summary>Lets a text rise above a point. One that follows while others still show there rises above them.</summary>
    public void ShowSmallToast(string content, Node targetTrans)
    {
        int showing = targetTrans.Children.Count(child => child.Active && child.Get<ToastMessageSmallPopup>() is not null);
        Node toast = smallToastPool.getPooledObject();
        Place(toast, targetTrans);
        toast.Active = true;
        toast.Require<ToastMessageSmallPopup>().Show(content, index: 0, sequence: false, PutAway, row: showing);
    }

    /// <summary>Pops buffs out of a room, one after the other. There is one balloon: a second call takes it over.</summary>
    public void ShowEffectUpBalloon(
        Node targetTrans, string Text, List<Config.buffInfo> bufflist, List<Action<Image?>> funcs, Action? action,
        string FistText) =>
        BalloonAt(targetTrans).Show(Text, bufflist, funcs, FistText, () => FinishBalloon(action));

    /// <summary>Pops a reward out of a target.</summary>
    public void ShowEffectUpBalloon(
        Node targetTrans, int rewardType, int rewardIdx, BigInteger rewardValue, List<Action<Image?>> funcs, Action? action) =>
        BalloonAt(targetTrans).Show(rewardType, rewardIdx, rewardValue, funcs, () => FinishBalloon(action));

    /// <summary>Slides the HUD off the screen, so that something on the map can be seen whole, or back.</summary>
    public void ScrollUIHide(bool disappear) => hudSlide.Slide(disappear);

    /// <summary>Runs an action once the HUD is in its place: at once, or when it has slid back.</summary>
    public void WhenHudIsHome(Action action) => hudSlide.WhenHome(action);

    /// <summary>Shows (true) or hides the panels and buttons of every room but one.</summary>
    public void AllUIHide(bool value, int exceptRoom)
    {
        foreach (PrisonRoom room in roomList.Where(room => room.RoomIndex != exceptRoom))
            room.CheatUI(value);
    }

    /// <summary>Clears away all controls and locks the screen while something plays on the map, or undoes that.</summary>
    public void TakeOverScreen(bool isOn)
    {
        screenTakenOver = isOn;
        ScrollUIHide(isOn);
        AllUIHide(!isOn, -1);
        UI.LockScreen(isOn);
    }

    /// <summary>Shows or hides the tap hints of all slots.</summary>
    public void TutorialUIVisible(bool value) => roomList.ForEach(room => room.TutorialCheatUI(value));

    public void FocusZoomIn(Node target, bool Immediately) => MapScroll.ZoomInFocus(target, Immediately);

    /// <summary>Zooms in on a slot, or on the whole room for slot -1.</summary>
    public void FocusZoomInByRoomIdx(int roomIdx, int slotIdx)
    {
        if ((slotIdx < 0 ? GetPrisonRoomByIdx(roomIdx)?.Node : GetSlot(roomIdx, slotIdx)?.Node) is { } target)
            FocusZoomIn(target, Immediately: false);
    }

    public void FocusZoomOut() => MapScroll.ZoomOut();

    /// <param name="evenInSight">Whether to bring the room to the middle also when it is in sight.</param>
    public void GotoRoom(int roomIdx, bool evenInSight = false) =>
        MapScroll.ScrollTo(GetPrisonRoomByIdx(roomIdx)?.Node, evenInSight);

    /// <summary>Brings a room into sight for a show that clears the bars away: one that is on the screen stays.</summary>
    public void GotoRoomForShow(int roomIdx) => MapScroll.ScrollTo(GetPrisonRoomByIdx(roomIdx)?.Node, barsAway: true);

    /// <summary>Glides back to the view that the stage opens with, from its roof or its road, with the truck in sight.</summary>
    public void GotoOpeningView() => MapScroll.ScrollToOpeningView(roomList.Count);

    public void GotoRoulette() => MapScroll.ScrollTo(GameRoot.isEventMode ? GetRoulette()?.Node : GetIngameRoulette()?.Node);

    public void GotoBook() => MapScroll.ScrollTo(EndRoom?.GetIngameBookObj()?.Node);

    public void GotoStakeOutJailer(int index) => MapScroll.ScrollTo(GetStakeOutTrans().ElementAtOrDefault(index));

    public IReadOnlyList<Node> GetStakeOutTrans() => EndRoom?.GetStakeOutJailerTrans() ?? [];

    private static void PutAway(Node overlay)
    {
        overlay.Active = false;
        Place(overlay, UI.UIRootT);
    }

    // Asked for before the map, so both are there by the time a room could want them.
    private void LoadOverlays()
    {
        UI.LockObject?.Tapped += HurryBalloon;
        Scene.Loader.Load(ToastTemplate, Node, template => smallToastPool.Init(template, UI.UIRootT, PremadeToasts));
        Scene.Loader.Load(BalloonTemplate, Node, template =>
        {
            roomBalloon = template.Instantiate<RoomMultiple>(null);
            PutAway(roomBalloon.Node);
        });
    }

    private RoomMultiple BalloonAt(Node target)
    {
        Place(roomBalloon.Node, target);
        roomBalloon.Active = true;
        return roomBalloon;
    }

    // A tap while the balloon holds the screen is a player who wants to get on: the balloon has its say at once and
    // gives the screen back.
    private void HurryBalloon()
    {
        if (screenTakenOver && roomBalloon.IsAlive() && roomBalloon.IsShowing)
            roomBalloon.Hurry();
    }

    private void FinishBalloon(Action? action)
    {
        PutAway(roomBalloon.Node);
        action?.Invoke();
    }

    // A room that dies in the middle of a celebration never gets to undo what it did to the screen.
    private void ClearOverlays()
    {
        smallToastPool.Clear();
        if (roomBalloon.IsAlive())
        {
            roomBalloon.Cancel();
            PutAway(roomBalloon.Node);
        }

        screenTakenOver = false;
        hudSlide.Reset();
        if (!Root.IsReloading)
            UI.LockScreen(false);
    }
}
