namespace Korvine.Game;

/// <summary>Confirms the free new beginning after the last stage. The reload that follows takes the popup away.</summary>
[UIPath("UI/Popup/PopupRebirth")]
public sealed class PopupRebirth : UIBase
{
    [Bind] private Button yesBtn = null!;
    [Bind] private Button noBtn = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        yesBtn.Clicked += () => User.StartRebirth();
        noBtn.Clicked += Hide;
    }
}
