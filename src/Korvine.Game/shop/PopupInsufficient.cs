namespace Korvine.Game;

/// <summary>Says that a currency has run short.</summary>
[UIPath("UI/Popup/PopupInsufficient")]
public sealed partial class PopupInsufficient : UIBase
{
    public void Set(int itemIdx, Action? onClose)
    {
    }

    protected override void OnStart() => Hide();
}
