namespace Korvine.Game;

/// <summary>The player's manager cards.</summary>
[UIPath("UI/Popup/PopupCardInventory")]
public sealed partial class PopupCardInventory : UIBase
{
    protected override void OnStart() => Hide();
}
