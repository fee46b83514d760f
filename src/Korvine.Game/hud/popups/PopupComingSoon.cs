namespace Korvine.Game;

/// <summary>Tells the player that more stages are on their way.</summary>
[UIPath("UI/Popup/ComingSoon")]
public sealed class PopupComingSoon : UIBase
{
    [Bind] private Button ReviewBtn = null!;

    // Where the button leads; the store page unless the template names another.
    [Setting] private string? link;

    protected override void OnCreate()
    {
        base.OnCreate();
        ReviewBtn.Clicked += OnClickReview;
    }

    private void OnClickReview()
    {
        App.Device.OpenLink(link ?? App.Settings.StorePage);
        Hide();
    }
}
