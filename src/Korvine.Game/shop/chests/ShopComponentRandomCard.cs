/*
 * Presents the current mode's card offer and passes taps on to ShopSystem, which changes the
 * record. While enabled, it redraws entirely on RandomCardsChanged and updates the countdown and
 * refresh buttons when the remaining time changes. Both subscriptions end when it is disabled. The
 * cells get their buy actions once, by slot, so a redraw only changes what they show.
 */
using R3;

namespace Korvine.Game;

/// <summary>Shows the cards on offer, the time to their renewal and the refreshes left.</summary>
public sealed class ShopComponentRandomCard : Component
{
    [Bind] private List<ShopRandomCard> cardList = [];
    [Bind] private Label EndTime = null!;
    [Bind] private Button ADButton = null!;
    [Bind] private Button VipBtn = null!;
    [Bind] private Label CardCnt = null!;
    [Bind] private Label VipCardCnt = null!;
    [Bind] private Node Off = null!;

    /// <summary>
    /// Looked up at each use, so it follows a change of mode; a subscription made in OnEnable stays
    /// with the record of that moment.
    /// </summary>
    private static RandomCardData Offer => User.Mode.ShopData.randomCardData;

    public void Init()
    {
        // The whole component stays hidden until the offer has its first renewal time.
        Active = Offer.creatTime != default;
        if (!Active)
            return;

        foreach (var (slot, cell) in cardList.Index())
            cell.Show(Offer.GetItemIdx(slot));
        // Comes after the loop, since Show decides which cells are active. Off appears once no
        // slot has a card left.
        Off.Active = !cardList.Exists(cell => cell.Active);
        ShowRefreshes();
    }

    protected override void OnCreate()
    {
        ADButton.Clicked += OnClickRefreshAD;
        VipBtn.Clicked += OnClickVip;
        // One explanation serves both buttons, and EndTime is read when the toast is asked for.
        foreach (Button refresh in (Button[])[ADButton, VipBtn])
            ToastMessagePopup.ExplainRefusal(refresh, () => ("", Loc.Text("str_toast_refresh_none", EndTime.Text)));
        // Each pass has its own slot variable, so each button keeps buying from its own slot.
        foreach (var (slot, cell) in cardList.Index())
            cell.BuyBtn.Clicked += () => Root.ShopSystem.BuyRandomCard(slot);
    }

    protected override void OnEnable()
    {
        Offer.RCRemainTimeProperty.Subscribe(UpdateTime).AddTo(UntilDisabled);
        Root.ShopSystem.RandomCardsChanged.Subscribe(_ => Init()).AddTo(UntilDisabled);
    }

    /// <summary>
    /// VIP refreshes directly, where the other button goes through AdOrVipButton first; both use up
    /// one refresh.
    /// </summary>
    private static void OnClickVip() => Root.ShopSystem.RefreshRandomCardIdx(Init: false);

    private static void OnClickRefreshAD() =>
        AdOrVipButton.Watch("shop_refresh", () => Root.ShopSystem.RefreshRandomCardIdx(Init: false));

    private void UpdateTime(int remainTime)
    {
        EndTime.Text = Utility.GetTimeStringFormattingLong(remainTime);

        // A timed VIP may run out while the tab is open.
        ShowRefreshes();
    }

    /// <summary>
    /// Shows one of the two buttons and disables both at 0 refreshes. One left of three reads 1/3.
    /// </summary>
    private void ShowRefreshes()
    {
        VipBtn.Active = Root.ShopSystem.VIP;
        ADButton.Active = !VipBtn.Active;
        ADButton.Interactable = VipBtn.Interactable = Offer.refreshCnt > 0;
        CardCnt.Text = VipCardCnt.Text = $"{Offer.refreshCnt}<color=#ffffff>/{Root.ShopSystem.card_reset_ad_count}";
    }

    /// <summary>One card on offer, with its price.</summary>
    public sealed class ShopRandomCard : Component
    {
        [Bind] private ItemCard card = null!;
        [Bind] private Image currencyIcon = null!;
        [Bind] private Label currencyText = null!;

        [Bind]
        public Button BuyBtn { get; private set; } = null!;

        public void Show(int cardIdx)
        {
            // Covers both an empty slot, 0, and a sold card, -1.
            Active = cardIdx > 0;
            if (!Active)
                return;

            // Must come before the price, which is read from the card's mInfo.
            card.Init(cardIdx, false);
            currencyIcon.Sprite = Config.Instance.GetRewardIcon((int)Config.RewardType.Currency, User.Mode.HotdogIdx);
            currencyText.Text = $"x{card.mInfo.hotdog_price}";
        }
    }
}
