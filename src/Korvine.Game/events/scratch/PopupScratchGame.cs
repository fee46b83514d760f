namespace Korvine.Game;

/// <summary>The scratch card that follows a cleared stage.</summary>
[UIPath("UI/Popup/PopupScratchGame")]
public sealed partial class PopupScratchGame : UIBase
{
    protected override void OnStart() => Hide();
}
