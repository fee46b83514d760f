namespace Korvine.Game;

/// <summary>The rewards for purchases made.</summary>
[UIPath("UI/Popup/PopupIAPTower")]
public sealed partial class PopupIAPTower : UIBase
{
    protected override void OnStart() => Hide();
}
