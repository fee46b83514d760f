namespace Korvine.Game;

/// <summary>Presents the room that has just been opened.</summary>
[UIPath("UI/Popup/PopupNewRoom")]
public sealed partial class PopupNewRoom : UIBase
{
    public void Show(int roomIdx) => Hide();
}
