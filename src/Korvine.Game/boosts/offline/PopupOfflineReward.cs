namespace Korvine.Game;

/// <summary>Pays the earnings of an absence as it opens. Money can then be multiplied; roulette coins cannot.</summary>
[UIPath("UI/Popup/OfflineReward")]
public sealed class PopupOfflineReward : UIBase
{
    [Bind] private Label calculateTime = null!;
    [Bind] private Label moneyText = null!;
    [Bind] private Label cashText = null!;
    [Bind] private Label tripleText = null!;
    [Bind] private Label doubleText = null!;
    [Bind] private Image tripleIcon = null!;
    [Bind] private Image doubleIcon = null!;
    [Bind] private Button NormalBtn = null!;
    [Bind] private AdOrVipButton DoubleBtns = null!;
    [Bind] private Button CashBtn = null!;
    [Bind] private Button ClaimBtn = null!;
    [Bind] private VipBanner VipBannerRoot = null!;
    [Bind] private Image MoneyIcon = null!;
    [Bind] private Particles MoneyParticle = null!;
    [Bind] private Node RouletteNote = null!;
    [Setting] private Color[] normalMoneyMat = [];
    [Setting] private Color[] eventMoneyMat = [];

    private ModeData mode = null!;
    private Reward earnings;
    private long calculateCash;

    /// <summary>Whether the HUD will catch up when the money lands. The back key closes without a flight.</summary>
    private bool isFlying;

    /// <param name="diffTime">The seconds that are paid for.</param>
    /// <param name="isRoulette">Whether the ticket holds roulette coins and not money.</param>
    /// <param name="ticket">What <see cref="OfflineEarnings"/> has owed for them.</param>
    public void Set(int diffTime, bool isRoulette, OwedTicket ticket)
    {
        mode = User.ModeOf(ticket.IsEvent);
        earnings = ticket.Rewards[0];
        User.Rewards.Grant(ticket, refreshHUD: false);

        calculateTime.Text = Utility.GetTimeStringFormattingLong(diffTime);
        moneyText.Text = Utility.CalculateMoneyToString(earnings.Count);
        tripleText.Text = Utility.CalculateMoneyToString(earnings.Count * 3);
        doubleText.Text = Utility.CalculateMoneyToString(earnings.Count * 2);
        tripleIcon.Sprite = doubleIcon.Sprite = Config.Instance.GetRewardIcon((int)earnings.Kind, earnings.Idx);
        MoneyIcon.Sprite = Config.Instance.GetDynamicIcon(IconName(isRoulette));
        MoneyParticle.Colors = mode.IsEvent ? eventMoneyMat : normalMoneyMat;
        MoneyParticle.Active = NormalBtn.Active = DoubleBtns.Active = !isRoulette;
        ClaimBtn.Active = RouletteNote.Active = isRoulette;
        VipBannerRoot.Active = !isRoulette && !Root.ShopSystem.VIP;

        // Money bought while the next stage waits would be left behind at once.
        long? price = isRoulette || StageExit.LosesPayment(earnings.Idx) ? null : TimeWarpPrice.Of(diffTime, mode);
        (CashBtn.Active, calculateCash) = (price is not null, price ?? 0);
        cashText.Text = $"{calculateCash}";
    }

    public override void OnHideBefore()
    {
        base.OnHideBefore();
        UI.LockScreen(true);
    }

    public override void OnHideAfter()
    {
        base.OnHideAfter();
        UI.LockScreen(false);
        if (!isFlying)
            User.RefreshUICurrency();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        NormalBtn.Clicked += () => Collect(times: 1);
        DoubleBtns.ADBtn.Clicked += () => AdOrVipButton.Watch("offline_2x", () => Collect(times: 2));
        DoubleBtns.VipBtn.Clicked += () => Collect(times: 2);
        CashBtn.Clicked += OnClickReceiveCash;
        ClaimBtn.Clicked += Hide;
        VipBannerRoot.BecameVip += DoubleBtns.Refresh;
    }

    private string IconName(bool isRoulette) => isRoulette
        ? $"Dynamic_Icon_Event_RouletteCoin_{Tables.Get<EventInfo>().GetData(User.EventIdx.Value).theme:D2}"
        : mode.IsEvent ? "Dynamic_Icon_Event_Offline_Money" : "Dynamic_Icon_Offline_Money";

    private void OnClickReceiveCash()
    {
        if (User.Cash.Value < calculateCash)
        {
            UI.OpenUI<PopupInsufficient>(popup => popup.Set(Config.CASH_ITEM_IDX, null));
            return;
        }

        User.ConsumCash((int)calculateCash);
        Analytics.SendWithStage("m_spend_gem", ("quantity", $"{calculateCash}"), ("ref", "offline_3x"));
        Collect(times: 3);
    }

    /// <summary>Tops up what <see cref="Set"/> has paid, flies the total to the HUD and closes.</summary>
    private void Collect(int times)
    {
        // By way of a ticket, because the event may have ended under the popup and its money must stay its own.
        if (times > 1)
            User.Rewards.Grant(User.Owed.Owe(mode, earnings with { Count = earnings.Count * (times - 1) }), refreshHUD: false);

        isFlying = true;
        UtilityVerdane.PlayGoodsEffect(
            moneyText.Node.WorldPosition, (int)earnings.Kind, earnings.Idx, earnings.Count * times, OnEnd: () => { });
        Hide();
    }
}
