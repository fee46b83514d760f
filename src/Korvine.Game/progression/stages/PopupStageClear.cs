namespace Korvine.Game;

/// <summary>Shows a cleared stage's reward and leads into the next stage.</summary>
[UIPath("UI/Popup/PopupStageClear")]
public sealed partial class PopupStageClear : UIBase
{
    public void Init()
    {
    }

    protected override void OnStart() => Hide();
}
