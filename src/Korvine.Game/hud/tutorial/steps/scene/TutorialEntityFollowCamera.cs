namespace Korvine.Game;

/// <summary>Zooms in on a room or one of its slots, or without a room on the first walking item.</summary>
public sealed class TutorialEntityFollowCamera : TutorialEntity
{
    [Setting] private int roomIdx = -1;
    [Setting] private int slotIdx = -1;
    [Setting] private bool Immediately;

    public override void StartEntity()
    {
        base.StartEntity();
        if (roomIdx != -1)
            InGame.FocusZoomInByRoomIdx(roomIdx, slotIdx);
        else if (InGame.FirstItem is { } item)
            InGame.FocusZoomIn(item.Node, Immediately);
        Done();
    }
}
