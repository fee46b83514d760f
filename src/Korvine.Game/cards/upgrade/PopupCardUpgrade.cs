using Qor;

namespace Korvine.Game;

/// <summary>The details of one card, where it is hired and levelled up.</summary>
[UIPath("UI/Popup/PopupCardUpgrade")]
public sealed partial class PopupCardUpgrade : UIBase
{
    public void SetData(CardData card)
    {
    }

    protected override void OnStart() => Hide();
}
