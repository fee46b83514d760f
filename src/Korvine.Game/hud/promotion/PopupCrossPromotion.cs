/*
 * Offers one game through a fixed link and lets the player tick a mark that is kept in the
 * preferences. The mark starts cleared at each showing and is not read back here.
 */
namespace Korvine.Game;

/// <summary>Presents a single game of ours. Nothing opens it at present.</summary>
[UIPath("UI/Popup/PopupCrossPromotion")]
public sealed class PopupCrossPromotion : UIBase
{
    [Bind] private Button NoMoreBtn = null!;
    [Bind] private Button CrossBtn = null!;
    [Bind] private Node CheckObj = null!;

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        CheckObj.Active = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        NoMoreBtn.Clicked += OnClickNoMoreSee;
        CrossBtn.Clicked += () => App.Device.OpenLink(App.Settings.QuorlinLink);
    }

    private void OnClickNoMoreSee()
    {
        CheckObj.Active = !CheckObj.Active;
        // The mark has just been flipped, so ticking stores 1 and a second click stores 0 again.
        Preferences.Current.SetInt(Config.NoMoreQuorlinPromotionKey, CheckObj.Active ? 1 : 0);
        Preferences.Current.Flush();
    }
}
