/*
 * Decides which doubling buttons a reward gets, and carries the doubling out. The advertisement,
 * the VIP button and a fresh VIP purchase all end in Double, which swaps the owed ticket for one
 * of twice the amount; the grant on closing then pays whatever ticket holds. The first two
 * normally pass through DoubleTowardsGauge, whose watchAd makes the receive button play the gauge
 * first.
 */
namespace Korvine.Game;

// Doubling the reward, for an advertisement or as a VIP.
public sealed partial class PopupReward
{
    [Bind] private Button ADBtn = null!;
    [Bind] private Button VIPBtn = null!;
    [Bind] private Node adNoti = null!;
    [Bind] private AdRewardBar questRewardBar = null!;

    // Whether the reward was doubled in a way that counts towards the gauge.
    private bool watchAd;

    private void OfferDoubling()
    {
        bool isOpen = ADBtn.Node.Require<ContentsOpenComponent>().CheckEnable();
        bool isOffered = isOpen && !Root.TutorialSystem.IsActive();
        bool isVip = Root.ShopSystem.VIP;

        // Reset for each reward, or an earlier doubling would fill the gauge again.
        watchAd = false;
        VIPBtn.Active = isOffered;
        ADBtn.Active = isOffered && !isVip;
        // A VIP has to tap the VIP button first, and OnClickVip then brings the receive button
        // back. Others can receive at once.
        receiveBtn.Active = !(isOffered && isVip);
        adNoti.Active = ADBtn.Active && openType == REWARD_TYPE.QUEST && QuestSystem.IsInterstitialDue;
        if (ADBtn.Active)
            Ads.ShowBannerAD(BannerPosition.TopCenter);

        questRewardBar.Active = isOpen && openType == REWARD_TYPE.QUEST;
        if (questRewardBar.Active)
            questRewardBar.Set();
    }

    private void OnClickReceiveAD()
    {
        // Hidden before anything is doubled, since a second Double would make the reward fourfold.
        // Clearing adNoti also spares the player the interstitial on receiving.
        adNoti.Active = ADBtn.Active = VIPBtn.Active = false;
        if (Root.TutorialSystem.IsActive())
        {
            Double();
            return;
        }

        Ads.ShowRewardAD(isEarned =>
        {
            if (isEarned)
                DoubleTowardsGauge();
            string source = openType == REWARD_TYPE.QUEST ? "quest" : "main_roulette";
            Analytics.SendWithStage("m_ad_reward", ("ref", source), ("skip", isEarned ? "N" : "Y"));
        });
    }

    private void OnClickVip()
    {
        if (Root.ShopSystem.VIP)
        {
            (receiveBtn.Active, VIPBtn.Active, ADBtn.Active) = (true, false, false);
            DoubleTowardsGauge();
            return;
        }

        UI.OpenUI<PopupVip>(popup => popup.Init(true), DoubleForNewVip);
        Analytics.SendWithStage("reward", ("ref", "gacha"));
    }

    private void DoubleForNewVip()
    {
        // The VIP popup may end without a purchase; the offers then stay as they were.
        if (!Root.ShopSystem.VIP)
            return;

        adNoti.Active = ADBtn.Active = VIPBtn.Active = false;
        Double();
    }

    private void DoubleTowardsGauge()
    {
        watchAd = true;
        AdRewardBar.CountDoubling();
        Double();
    }

    // The ticket is exchanged, so that the doubling too outlasts a quit.
    private void Double()
    {
        // Without a ticket, as after the grant, there is nothing to double.
        if (ticket is null || User.Owed.Settle(ticket) is not [var reward])
            return;

        Reward doubled = reward with { Count = reward.Count * 2 };
        ticket = User.Owed.Owe(doubled);
        count.Text = Amount(doubled);
        count.Color = Config.Instance.GetColor("Default_Blue");
    }
}
