namespace Korvine.Game;

/// <summary>The lasting abilities and their upgrades.</summary>
[UIPath("UI/Popup/PopupAbility")]
public sealed partial class PopupAbility : UIBase
{
    protected override void OnStart() => Hide();
}
