namespace Korvine.Game;

/// <summary>Chooses the managers of a room.</summary>
[UIPath("UI/Popup/PopupEquipCard")]
public sealed partial class PopupEquipCard : UIBase
{
    public void Init(int roomIdx)
    {
    }
}
