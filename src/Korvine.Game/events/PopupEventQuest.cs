namespace Korvine.Game;

/// <summary>Pays the next step of the event's track.</summary>
[UIPath("UI/Popup/PopupEventQuest")]
public sealed partial class PopupEventQuest : UIBase
{
    protected override void OnStart() => Hide();
}
