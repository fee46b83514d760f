namespace Korvine.Game;

/// <summary>Waits until a popup is open.</summary>
public sealed class TutorialEntityWaitLoadPopup : TutorialEntity
{
    public override void StartEntity()
    {
        base.StartEntity();
        DoneWhen(() => UI.GetOpenPopupCount() > 0);
    }
}
