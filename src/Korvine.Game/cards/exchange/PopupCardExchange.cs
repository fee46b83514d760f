namespace Korvine.Game;

/// <summary>The timed trade of spare copies for hotdogs or another card.</summary>
[UIPath("UI/Popup/PopupCardExchange")]
public sealed partial class PopupCardExchange : UIBase
{
    protected override void OnStart() => Hide();
}
