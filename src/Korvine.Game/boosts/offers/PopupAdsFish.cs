/*
 * Shows the current mode's fish reward and pays it once through the base class's free path, or
 * twice through the gem button. Both paths meet in Pay, which also resets the fish system, so
 * closing the popup without taking anything leaves that system untouched.
 */
namespace Korvine.Game;

/// <summary>Offers the fish's hotdogs (corn dogs on the event stage): once for an advertisement, or twice for gems.</summary>
[UIPath("UI/Popup/PopupAdsFish")]
public sealed class PopupAdsFish : PopupAdOffer
{
    private const int Currency = (int)Config.RewardType.Currency;

    [Bind] private Image RewardIcon = null!;
    [Bind] private Label EarnFishCount = null!;
    [Bind] private Button CashBtn = null!;
    [Bind] private Label CashCount = null!;
    [Bind] private Label DescText = null!;

    protected override string ReportedAs => "fish_ads";

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        RewardIcon.Sprite = Config.Instance.GetRewardIcon(Currency, User.Mode.HotdogIdx);
        EarnFishCount.Text = $"{User.Mode.FishData.fish_cnt}";
        DescText.Text = Loc.Text(User.Mode.IsEvent ? "str_fish_desc_event" : "str_fish_desc");
        CashCount.Text = $"{FishAdSystem.fish_ads_2x_gem}";
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CashBtn.Clicked += OnClickGetDouble;
    }

    protected override void PayFreeReward() => Pay(times: 1);

    private void OnClickGetDouble()
    {
        // A refusal has already opened the shortage popup, and this offer stays open behind it.
        if (!TrySpendGems(FishAdSystem.fish_ads_2x_gem))
            return;

        Pay(times: 2);
        Hide();
    }

    /// <summary>
    /// Both paths start the effect at the gem button. A fish_cnt of 30 gives 30 for times 1 and 60
    /// for times 2.
    /// </summary>
    private void Pay(int times)
    {
        UtilityVerdane.PlayGoodsEffect(
            CashBtn.Node.WorldRect.Center, Currency, User.Mode.HotdogIdx, User.Mode.FishData.fish_cnt * times);
        Root.FishADSystem.Reset();
    }
}
