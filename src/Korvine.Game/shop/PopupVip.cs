/*
 * Hides itself on start; Init leaves the popup as it is.
 */
namespace Korvine.Game;

/// <summary>Offers VIP.</summary>
[UIPath("UI/Popup/PopupVip")]
public sealed partial class PopupVip : UIBase
{
    public void Init(bool mayOfferWeek)
    {
    }

    protected override void OnStart() => Hide();
}
