namespace Korvine.Game;

/// <summary>The event's track and its rewards.</summary>
[UIPath("UI/Popup/PopupEventProgress")]
public sealed partial class PopupEventProgress : UIBase
{
    protected override void OnStart() => Hide();
}
