namespace Korvine.Game;

/// <summary>Starts or extends the boost.</summary>
[UIPath("UI/Popup/PopupBoostToken")]
public sealed partial class PopupBoostToken : UIBase
{
    protected override void OnStart() => Hide();
}
