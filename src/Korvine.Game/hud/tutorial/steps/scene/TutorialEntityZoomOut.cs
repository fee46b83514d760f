namespace Korvine.Game;

/// <summary>Zooms out, and then scrolls to a room if one is named.</summary>
public sealed class TutorialEntityZoomOut : TutorialEntity
{
    private const float ZoomSeconds = 1;

    [Setting(Main = true)] private int roomIdx;

    public override void StartEntity()
    {
        base.StartEntity();
        InGame.FocusZoomOut();
        After(Wait.RealSeconds(ZoomSeconds), () =>
        {
            InGame.GotoRoom(roomIdx, evenInSight: true);
            Done();
        });
    }
}
