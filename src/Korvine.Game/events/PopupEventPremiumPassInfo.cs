namespace Korvine.Game;

/// <summary>Offers the event's two passes.</summary>
[UIPath("UI/Popup/PopupEventPremiumPassInfo")]
public sealed partial class PopupEventPremiumPassInfo : UIBase
{
    protected override void OnStart() => Hide();
}
