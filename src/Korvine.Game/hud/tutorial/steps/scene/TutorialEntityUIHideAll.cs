namespace Korvine.Game;

/// <summary>Hides every screen and the controls of every room.</summary>
public sealed class TutorialEntityUIHideAll : TutorialEntity
{
    public override void StartEntity()
    {
        base.StartEntity();
        UI.AllUIHide();
        InGame.AllUIHide(false, -1);
        Done();
    }
}
