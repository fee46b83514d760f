namespace Korvine.Game;

/// <summary>Brings back what <see cref="TutorialEntityUIHideAll"/> hid, or a part of it.</summary>
public sealed class TutorialEntityUIShowAll : TutorialEntity
{
    [Setting] private bool onlyHUD;
    [Setting] private bool onlyRoomUI;

    public override void StartEntity()
    {
        base.StartEntity();
        if (onlyHUD)
        {
            UI.GetUI<HUD>()?.Active = true;
        }
        else
        {
            if (!onlyRoomUI)
                UI.AllUIShow();
            InGame.AllUIHide(true, -1);
        }

        Done();
    }
}
