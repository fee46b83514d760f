namespace Korvine.Game;

/// <summary>Pays the unclaimed steps of the event track.</summary>
[UIPath("UI/Popup/PopupEventReward")]
public sealed partial class PopupEventReward : UIBase
{
    protected override void OnStart() => Hide();
}
