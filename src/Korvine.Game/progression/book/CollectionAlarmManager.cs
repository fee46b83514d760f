using R3;

namespace Korvine.Game;

/// <summary>
/// Shows a <see cref="CollectionNavi"/> while the book has something to give and the stage's last room is out of view.
/// The game does not use it at present; an owner calls <see cref="Init"/> once and <see cref="Update"/> every frame.
/// </summary>
public sealed class CollectionAlarmManager
{
    private CollectionNavi? cachedNavi;
    private bool isShown;

    public void Init() => User.StageIdx.Subscribe(_ => CheckAlarm());

    public void CheckAlarm()
    {
        if (BookRules.IsRewardWaiting)
            Show();
        else
            Hide();
    }

    public void Show()
    {
        isShown = true;
        if (cachedNavi is null)
            Scene.Current.Loader.Load("UI/Component/CollectionNavi", UI.HUDUIRootT, LoadCompCollectionNavi);
        else
            cachedNavi.Show();
    }

    public void Hide()
    {
        isShown = false;
        cachedNavi?.Hide();
    }

    public void Update()
    {
        if (User.Mode.IsEvent || !isShown || cachedNavi is null || !InGame.loadResourceComplete)
            return;

        int lastRoom = CollectionNavi.LastRoom;
        cachedNavi.Active = !InGame.CheckInViewRoom(lastRoom);
        if (cachedNavi.Active && InGame.GetPrisonRoomByIdx(lastRoom) is { } room)
            cachedNavi.Node.WorldPosition = cachedNavi.Node.WorldPosition with { X = room.Node.WorldPosition.X };
    }

    private void LoadCompCollectionNavi(Template loadObj)
    {
        cachedNavi ??= loadObj.Instantiate<CollectionNavi>(UI.HUDUIRootT);
        cachedNavi.Active = isShown;
    }
}
