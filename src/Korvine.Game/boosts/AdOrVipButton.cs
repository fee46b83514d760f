namespace Korvine.Game;

/// <summary>The button of an offer that is paid for by watching an advertisement, and its twin that VIP players see.</summary>
public sealed class AdOrVipButton : Component
{
    [Bind]
    public Button ADBtn { get; private set; } = null!;

    [Bind]
    public Button VipBtn { get; private set; } = null!;

    /// <summary>Shows a rewarded advertisement and reports its outcome under the offer's name.</summary>
    public static void Watch(string offer, Action onEarned) => Ads.ShowRewardAD(isEarned =>
    {
        if (isEarned)
            onEarned();
        Analytics.SendWithStage("m_ad_reward", ("ref", offer), ("skip", isEarned ? "N" : "Y"));
    });

    public void Refresh() => (ADBtn.Active, VipBtn.Active) = (!Root.ShopSystem.VIP, Root.ShopSystem.VIP);

    protected override void OnEnable() => Refresh();
}
