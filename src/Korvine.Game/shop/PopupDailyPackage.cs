namespace Korvine.Game;

/// <summary>The packages of the day.</summary>
[UIPath("UI/Popup/PopupDailyPackage")]
public sealed partial class PopupDailyPackage : UIBase
{
    protected override void OnStart() => Hide();
}
