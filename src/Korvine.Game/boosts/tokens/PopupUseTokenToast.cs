namespace Korvine.Game;

/// <summary>Announces the multiplier of the token just used, for as long as its entrance lasts.</summary>
[UIPath("UI/Popup/PopupUseTokenToast")]
public sealed class PopupUseTokenToast : UIBase
{
    [Bind] private Image tokenImg = null!;
    [Bind] private Label msgText = null!;

    // Not in OnShowBefore, which a second token does not reach while the first one's notice is still up.
    public override void Show()
    {
        base.Show();
        int token = User.InUseBoostTokenIDX.Value;
        tokenImg.Sprite = PopupBoostToken.IconOf(token);
        msgText.Text = Loc.Text("str_booster_notice_1", Tables.Get<BoosterToken>().GetData(token).booster_increment);
    }

    public override void OnShowAfter()
    {
        base.OnShowAfter();
        Hide();
    }
}
