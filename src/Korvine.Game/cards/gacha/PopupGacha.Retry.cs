/*
 * Offers further draws in the open box and runs MoreAction for each one taken. SetRetryType sets
 * up two independent offers: one granted by an advertisement or VIP status, and one bought at a
 * chest's price for as long as the player can pay. The first goes through TakeOffer, which
 * withdraws it, while the paid one refreshes its button after each press.
 */
namespace Korvine.Game;

// One more draw: for an advertisement, as a VIP, or for the chest's price.
public sealed partial class PopupGacha
{
    private const int FewCopies = 9;

    [Bind] private Button retryADBtn = null!;
    [Bind] private Button retryVipBtn = null!;
    [Bind] private Button retryCashBtn = null!;
    [Bind] private Image retryGoodsImage = null!;
    [Bind] private Label retryGoodsText = null!;
    [Bind] private Label oneMoreText_ad = null!;
    [Bind] private Label oneMoreText_vip = null!;
    [Bind] private Node descText = null!;
    [Bind] private Node adNoti = null!;
    [Bind] private AdRewardBar questRewardBar = null!;

    private Action<PopupGacha>? MoreAction;
    private ChestPrice? retryPrice;
    private bool watchAd;

    /// <param name="ad">Whether one more draw is offered for an advertisement, and to a VIP for nothing.</param>
    /// <param name="chestIdx">The chest whose price buys further draws, or <see cref="NoChest"/>.</param>
    public void SetRetryType(bool ad, int chestIdx)
    {
        bool isOffered = ad && User.StageIdx.Value >= ContentsOpen.Stage("quest_2x_reward_ad");
        bool isVip = Root.ShopSystem.VIP;
        // The VIP button also shows to players who are not VIPs, for whom it opens the VIP popup.
        retryVipBtn.Active = descText.Active = questRewardBar.Active = isOffered;
        retryADBtn.Active = isOffered && !isVip;
        // A VIP gets no close button while the offer stands; TakeOffer brings it back.
        closeBtn!.Active = !(isOffered && isVip);
        adNoti.Active = retryADBtn.Active && QuestSystem.IsInterstitialDue;
        if (isOffered)
            questRewardBar.Set();

        retryPrice = chestIdx > 0 ? new ChestPrice(Tables.Get<ShopChest>().GetData(chestIdx), 1) : null;
        refreshRetryBtn();
    }

    /// <summary>
    /// Nine copies still give str_one_more_chance, ten give str_btn_quest_reward2.
    /// </summary>
    private void WordOffers(int copies) => oneMoreText_ad.Text = oneMoreText_vip.Text =
        Loc.Text(copies > FewCopies ? "str_btn_quest_reward2" : "str_one_more_chance");

    private void refreshRetryBtn()
    {
        // Each payment changes the keys or gems held, so the button and its price are worked out
        // anew; without a price the button stays hidden.
        retryCashBtn.Active = retryPrice is { CanPay: true };
        retryPrice?.Show(retryGoodsImage, retryGoodsText);
    }

    private void OnClickCash()
    {
        // Paying comes first, so a refused price draws nothing.
        if (retryPrice?.TryPay() == true)
            MoreAction?.Invoke(this);
        refreshRetryBtn();
    }

    // The draw is given even when the advertisement is cut short.
    private void OnClickAD()
    {
        adNoti.Active = false;
        Ads.ShowRewardAD(isEarned =>
        {
            TakeOfferTowardsGauge();
            Analytics.SendWithStage("m_ad_reward", ("ref", "quest"), ("skip", isEarned ? "N" : "Y"));
        });
    }

    private void OnClickVip()
    {
        if (Root.ShopSystem.VIP)
        {
            TakeOfferTowardsGauge();
            return;
        }

        Analytics.SendWithStage("m_click_vip", ("ref", "gacha"));
        UI.OpenUI<PopupVip>(popup => popup.Init(true), () =>
        {
            // Closing the VIP popup without becoming one leaves the offer as it was.
            if (Root.ShopSystem.VIP)
                TakeOffer();
        });
    }

    private void TakeOfferTowardsGauge()
    {
        watchAd = true;
        AdRewardBar.CountDoubling();
        TakeOffer();
    }

    private void TakeOffer()
    {
        retryADBtn.Active = retryVipBtn.Active = descText.Active = adNoti.Active = false;
        closeBtn!.Active = true;
        MoreAction?.Invoke(this);
    }
}
