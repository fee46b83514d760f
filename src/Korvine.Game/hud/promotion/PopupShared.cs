/*
 * Opens the share sheet behind a locked screen and waits for OnShareEnded, which unlocks the
 * screen, pays if a reward is due and closes the popup.
 */
namespace Korvine.Game;

/// <summary>Shares the game with a friend, which pays once a day.</summary>
[UIPath("UI/Popup/PopupShare")]
public sealed class PopupShared : UIBase
{
    [Bind] private Button SharedBtn = null!;
    [Bind] private Image RewardIcon = null!;
    [Bind] private Label RewardCnt = null!;
    [Bind] private Node RewardObj = null!;

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        RewardObj.Active = PromotionGems.SharingPays;
        RewardIcon.Sprite = Config.Instance.GetRewardIcon((int)Config.RewardType.Currency, Config.CASH_ITEM_IDX);
        RewardCnt.Text = $"x{PromotionGems.ForSharing}";
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SharedBtn.Clicked += OnClickShared;
    }

    private void OnClickShared()
    {
        UI.LockScreen(true, true);
        ShareSheet.Open(Loc.Text("str_title_share"), Loc.Text("str_share_message"), OnShareEnded);
    }

    private void OnShareEnded(bool shared)
    {
        // Unlocking comes before the early return, or a cancelled share would leave the screen
        // locked.
        UI.LockScreen(false);
        if (!shared)
            return;

        // Asked again here, not taken from the showing. A share paid on the 10th at 15:00 sets
        // SharedTime, and the next can pay only after midnight has begun the 11th.
        if (PromotionGems.SharingPays)
        {
            PromotionGems.Pay(PromotionGems.ForSharing, Node.WorldPosition);
            User.SharedTime = Now;
        }

        Hide();
    }
}
