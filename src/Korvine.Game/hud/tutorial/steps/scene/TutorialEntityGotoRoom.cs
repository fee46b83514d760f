namespace Korvine.Game;

/// <summary>Starts scrolling the map to a place. It does not wait for the arrival.</summary>
public sealed class TutorialEntityGotoRoom : TutorialEntity
{
    [Setting(Main = true)] private int roomIdx;
    [Setting] private bool gotoRoulette;
    [Setting] private bool gotoStackOutJailer;
    [Setting] private bool gotoBook;
    [Setting] private bool openingView;
    [Setting] private roomOrder roomOrderType;

    public enum roomOrder
    {
        none,
        first,
        last,
    }

    public override void StartEntity()
    {
        base.StartEntity();
        // What the scenario shows next may lie beyond the room, as the book lies in the garden below the last.
        if (roomIdx != 0)
            InGame.GotoRoom(roomIdx, evenInSight: true);
        else if (gotoRoulette)
            InGame.GotoRoulette();
        else if (gotoStackOutJailer)
            InGame.GotoStakeOutJailer(0);
        else if (gotoBook)
            InGame.GotoBook();
        else if (openingView)
            InGame.GotoOpeningView();
        else if (roomOrderType != roomOrder.none && TutorialTargets.RoomAt(roomOrderType == roomOrder.first ? 0 : ^1) is { } room)
            InGame.GotoRoom(room, evenInSight: true);
        Done();
    }
}
