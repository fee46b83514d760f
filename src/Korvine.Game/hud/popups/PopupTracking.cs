namespace Korvine.Game;

/// <summary>Asks for consent to advertiser tracking. A desktop has none to switch on, so nothing opens it.</summary>
[UIPath("UI/Popup/PopupTracking")]
public sealed class PopupTracking : UIBase
{
    [Bind] private Button noBtn = null!;
    [Bind] private Button okBtn = null!;

    public override void Show()
    {
        base.Show();
        Analytics.SendToAll("m_idfa_pop");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        noBtn.Clicked += Hide;
        okBtn.Clicked += onClickYes;
    }

    private void onClickYes()
    {
        Analytics.SendToAll("m_idfa_accept");
        Preferences.Current.SetInt(Config.TrackingSaveKey, 1);
        Hide();
    }
}
