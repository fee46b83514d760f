/*
 * Compares the token in use and its remaining time with the chosen token and the time the buff
 * manager predicts for it. It changes no boost itself: confirming runs the callback given to Set,
 * and closing in another way leaves the boost alone.
 */
namespace Korvine.Game;

/// <summary>Shows what a stronger token makes of the boost time that is left, and asks before using it.</summary>
[UIPath("UI/Popup/PopupTokenUpgrade")]
public sealed class PopupTokenUpgrade : UIBase
{
    [Bind] private Button confirmBtn = null!;
    [Bind] private Image beforeTokenImage = null!;
    [Bind] private Label beforeTokenTime = null!;
    [Bind] private Image afterTokenImage = null!;
    [Bind] private Label afterTokenTime = null!;

    private Action? confirmCb;

    /// <summary>
    /// Both times are read once and do not count down while the popup is open.
    /// </summary>
    public void Set(int useToken, Action okCb)
    {
        confirmCb = okCb;
        beforeTokenImage.Sprite = PopupBoostToken.IconOf(User.InUseBoostTokenIDX.Value);
        beforeTokenTime.Text = Utility.GetTimeStringFormattingLong(User.RemainBoostTimeProperty.Value);
        afterTokenImage.Sprite = PopupBoostToken.IconOf(useToken);
        afterTokenTime.Text = Utility.GetTimeStringFormattingLong(Root.BuffManager.preCalculateAfterBoostRemainTime(useToken));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        confirmBtn.Clicked += OnClickConfirm;
    }

    private void OnClickConfirm()
    {
        confirmCb?.Invoke();
        Hide();
    }
}
