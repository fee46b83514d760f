namespace Korvine.Game;

/// <summary>Offers all the stored money at once.</summary>
[UIPath("UI/Popup/PopupGetAllAtOnce")]
public sealed partial class PopupGetAllAtOnce : UIBase
{
    protected override void OnStart() => Hide();
}
