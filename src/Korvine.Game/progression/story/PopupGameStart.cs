namespace Korvine.Game;

/// <summary>The opening story.</summary>
[UIPath("UI/Popup/PopupGameStart")]
public sealed partial class PopupGameStart : UIBase
{
    protected override void OnStart() => Hide();
}
