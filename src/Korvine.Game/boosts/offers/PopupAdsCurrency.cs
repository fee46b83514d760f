/*
 * Runs the offer that opens when the flying balloon is tapped. Set halts the flight and copies the
 * gift, and the free and gem paths both end in Pay, which notes that the player was paid. Once the
 * popup has closed, OnHideAfter reads that note: a paid offer ends the flight and restarts the
 * cooldown, an unpaid one lets the balloon fly on.
 */
namespace Korvine.Game;

/// <summary>Offers the flying gift: once for an advertisement, or twice for gems. The balloon waits meanwhile.</summary>
[UIPath("UI/Popup/PopupAdsCurrency")]
public sealed class PopupAdsCurrency : PopupAdOffer
{
    [Bind] private Button CashBtn = null!;
    [Bind] private Label CashText = null!;
    [Bind] private Label doubleText = null!;
    [Bind] private Image doubleIcon = null!;
    [Bind] private Label RewardText = null!;
    [Bind] private Image RewardIcon = null!;
    [Bind] private Node BoostTokenRoot = null!;
    [Bind] private Image BoostTokenImg = null!;
    [Bind] private Label BoostTokenValue = null!;

    private FlyAds flyObj = null!;
    private Reward gift;
    /// <summary>
    /// Null means that no double is on offer; the gem button is then hidden and a click on it does
    /// nothing.
    /// </summary>
    private long? consumeCash;
    private bool receiveReward;

    /// <summary>
    /// The first match wins, so a key is reported by its index before the hotdog test is reached;
    /// whatever is left counts as money.
    /// </summary>
    protected override string ReportedAs => gift switch
    {
        { Idx: Config.NORMAL_KEY_ITEM_IDX } => "fly_silver",
        { Idx: Config.GOLD_KEY_ITEM_IDX } => "fly_gold",
        { IsHotdogs: true } => "fly_hotdog",
        _ => "fly_money",
    };

    public void Set(FlyAds flyobj)
    {
        (flyObj, gift, receiveReward) = (flyobj, Root.FlyADSystem.Gift, false);
        flyObj.Pause();
        RewardIcon.Sprite = Config.Instance.GetRewardIcon((int)gift.Kind, gift.Idx);
        RewardText.Text = Utility.CalculateMoneyToString(gift.Count);
        doubleIcon.Sprite = RewardIcon.Sprite;
        doubleText.Text = UtilityVerdane.AmountText((int)gift.Kind, gift.Idx, gift.Count * 2);

        // Priced once per opening, so the figure on the button is the one charged. The double of
        // the current mode's money costs twice the time-warp price; other gifts have a fixed
        // price.
        consumeCash = PriceOfDouble(gift);
        CashBtn.Active = consumeCash is not null;
        CashText.Text = $"{consumeCash}";

        BoostTokenRoot.Active = User.isInBoost();
        if (!BoostTokenRoot.Active)
            return;

        BoosterTokenData token = Tables.Get<BoosterToken>().GetData(User.InUseBoostTokenIDX.Value);
        BoostTokenImg.Sprite = Config.Instance.GetDynamicIcon(token.icon);
        BoostTokenValue.Text = $"x{token.booster_increment}";
    }

    public override void OnHideAfter()
    {
        base.OnHideAfter();
        // The balloon may be destroyed while the popup is open, and then there is no flight to end
        // or resume.
        if (!flyObj.Node.IsAlive())
            return;

        if (receiveReward)
            flyObj.EndPos();
        else
            flyObj.Resume();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CashBtn.Clicked += OnClickCash;
    }

    protected override void PayFreeReward() => Pay(FreeBtnPosition, times: 1);

    // Money bought while the next stage waits would be left behind at once.
    private static long? PriceOfDouble(Reward gift) =>
        StageExit.LosesPayment(gift.Idx) ? null
        : gift.Idx == User.Mode.MoneyIdx ? 2 * TimeWarpPrice.Of(FlyADSystem.fly_ads_money_time, User.Mode)
        : Define.Value("fly_ads_gem_price");

    private void OnClickCash()
    {
        // The null test comes first, because TrySpendGems takes the gems as soon as it succeeds.
        if (consumeCash is not { } price || !TrySpendGems(price))
            return;

        Pay(CashBtn.Node.WorldRect.Center, times: 2);
        Hide();
    }

    private void Pay(Vector2 from, int times)
    {
        // Must be set before the popup hides, or OnHideAfter would resume a balloon whose gift is
        // already taken.
        receiveReward = true;
        UtilityVerdane.PlayGoodsEffect(from, (int)gift.Kind, gift.Idx, gift.Count * times);
    }
}
