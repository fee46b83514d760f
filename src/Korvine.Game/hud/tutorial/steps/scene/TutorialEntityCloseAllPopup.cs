namespace Korvine.Game;

/// <summary>Closes every popup that may be closed.</summary>
public sealed class TutorialEntityCloseAllPopup : TutorialEntity
{
    public override void StartEntity()
    {
        base.StartEntity();
        UI.ClosePopupAll();
        Done();
    }
}
