namespace Korvine.Game;

/// <summary>The way into the open event.</summary>
[UIPath("UI/Popup/PopupEventEnter")]
public sealed partial class PopupEventEnter : UIBase
{
    protected override void OnStart() => Hide();
}
