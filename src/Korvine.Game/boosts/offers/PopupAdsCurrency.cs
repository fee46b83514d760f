using static Korvine.Game.Config;

namespace Korvine.Game;

/// <summary>Offers the flying gift: once for an advertisement, or twice for gems. The balloon waits meanwhile.</summary>
[UIPath("UI/Popup/PopupAdsCurrency")]
public sealed class PopupAdsCurrency : PopupAdOffer
{
    // Money costs as much a second as in these time warps.
    private const int HourOfMoneyPack = 80101;
    private const int HourOfEventMoneyPack = 89101;

    [Bind] private Button CashBtn = null!;
    [Bind] private Label CashText = null!;
    [Bind] private Label RewardText = null!;
    [Bind] private Image RewardIcon = null!;
    [Bind] private Node BoostTokenRoot = null!;
    [Bind] private Image BoostTokenImg = null!;

    private FlyAds flyObj = null!;
    private Reward gift;
    private long? consumeCash;
    private bool receiveReward;

    protected override string ReportedAs => gift switch
    {
        { Idx: NORMAL_KEY_ITEM_IDX } => "fly_silver",
        { Idx: GOLD_KEY_ITEM_IDX } => "fly_gold",
        { IsHotdogs: true } => "fly_hotdog",
        _ => "fly_money",
    };

    public void Set(FlyAds flyobj)
    {
        (flyObj, gift, receiveReward) = (flyobj, Root.FlyADSystem.Gift, false);
        flyObj.Pause();
        RewardIcon.Sprite = Instance.GetRewardIcon((int)gift.Kind, gift.Idx);
        RewardText.Text = Utility.CalculateMoneyToString(gift.Count);

        consumeCash = PriceOfDouble(gift);
        CashBtn.Active = consumeCash is not null;
        CashText.Text = $"{consumeCash}";

        BoostTokenRoot.Active = User.isInBoost();
        if (BoostTokenRoot.Active)
            BoostTokenImg.Sprite = Instance.GetDynamicIcon(Tables.Get<BoosterToken>().GetData(User.InUseBoostTokenIDX.Value).icon);
    }

    public override void OnHideAfter()
    {
        base.OnHideAfter();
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

    /// <summary>Null when the time warp that sets the price of money has no length.</summary>
    private static long? PriceOfDouble(Reward gift)
    {
        if (gift is not { Kind: RewardType.Currency, Idx: MONEY_ITEM_IDX or EVENT_MONEY_ITEM_IDX })
            return Define.Value("fly_ads_gem_price");

        ShopCurrencyData warp = Tables.Get<ShopCurrency>().GetData(GameRoot.isEventMode ? HourOfEventMoneyPack : HourOfMoneyPack);
        return warp.currency_value > 0 ? 2 * ((long)warp.price_value * FlyADSystem.fly_ads_money_time / warp.currency_value) : null;
    }

    private void OnClickCash()
    {
        if (consumeCash is not { } price || !TrySpendGems(price))
            return;

        Pay(CashBtn.Node.WorldRect.Center, times: 2);
        Hide();
    }

    private void Pay(Vector2 from, int times)
    {
        receiveReward = true;
        UtilityVerdane.PlayGoodsEffect(from, (int)gift.Kind, gift.Idx, gift.Count * times);
    }
}
