namespace Korvine.Game;

/// <summary>The map of the worlds and their stages.</summary>
[UIPath("UI/Popup/PopupWorldmap")]
public sealed partial class PopupWorldmap : UIBase
{
    public void Show(bool isClear)
    {
    }
}
