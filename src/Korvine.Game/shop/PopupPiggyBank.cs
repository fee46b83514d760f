namespace Korvine.Game;

/// <summary>Offers the gems saved in the piggy bank.</summary>
[UIPath("UI/Popup/PopupPiggyBank")]
public sealed partial class PopupPiggyBank : UIBase
{
    protected override void OnStart() => Hide();
}
