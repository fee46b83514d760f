/*
 * Sends a player who clicks the button to the in-app review or to the store page, as a remote
 * switch decides, then reports the acceptance and hides the popup.
 */
namespace Korvine.Game;

/// <summary>Asks the player for a review.</summary>
[UIPath("UI/Popup/Review")]
public sealed class PopupReview : UIBase
{
    [Bind] private Button ReviewBtn = null!;

    public void ShowPopup() => Analytics.Send("m_review_pop");

    protected override void OnCreate()
    {
        base.OnCreate();
        ReviewBtn.Clicked += OnClickReview;
    }

    private void OnClickReview()
    {
        if (QorRemoteProp.IsOn("isEnableInAppReview"))
            Root.PluginSystem.StartReview();
        else
            App.Device.OpenLink(App.Settings.StorePage);
        Analytics.Send("m_review_accept");
        Hide();
    }
}
