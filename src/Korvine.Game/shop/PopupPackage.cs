/*
 * Hides itself on start; Set leaves the popup as it is.
 */
namespace Korvine.Game;

/// <summary>Offers a package.</summary>
[UIPath("UI/Popup/Package")]
public sealed partial class PopupPackage : UIBase
{
    public void Set(int packageIdx)
    {
    }

    protected override void OnStart() => Hide();
}
