namespace Korvine.Game;

/// <summary>The event's track and its rewards.</summary>
[UIPath("UI/Popup/PopupEventProgress")]
public sealed partial class PopupEventProgress : UIBase
{
    public void showLockOpen()
    {
    }

    protected override void OnStart() => Hide();
}
