namespace Korvine.Game;

/// <summary>Closes a season that has ended.</summary>
[UIPath("UI/Popup/PopupEventEnd")]
public sealed partial class PopupEventEnd : UIBase
{
    protected override void OnStart() => Hide();
}
