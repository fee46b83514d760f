using R3;

namespace Korvine.Game;

/// <summary>
/// What the heart roulette and the event roulette share: a wheel spun for coins, whose prize is drawn and owed as it is
/// paid for, and presented a moment after the wheel has stopped on it.
/// </summary>
public abstract class RoulettePopupBase : UIBase
{
    private const float PauseOnResult = 1;

    [Bind] private Node spinButtons = null!;
    [Bind] private Button runBtn = null!;
    [Bind] private Button skipBtn = null!;
    [Bind] private Label priceText = null!;
    [Bind] private Label ownCurrency = null!;

    /// <summary>From the tap until the result is presented.</summary>
    public bool isSpinning { get; private set; }

    /// <summary>Whether the wheel has come to a stop, until the next spin or showing.</summary>
    public bool CompSpinning { get; private set; }

    protected BigInteger need_price { get; private set; }

    /// <summary>The reward that the last spin has drawn.</summary>
    protected int DrawnIdx { get; private set; }

    /// <summary>Null while it is loading.</summary>
    protected abstract RouletteWheelCompoent? Wheel { get; }

    protected abstract ReactiveProperty<BigInteger> Coins { get; }

    /// <summary>The currency of <see cref="Coins"/>.</summary>
    protected abstract int CoinIdx { get; }

    /// <summary>Where the coins come from, for a player who has too few.</summary>
    protected virtual string CoinSource => "";

    protected abstract BigInteger Price { get; }

    protected abstract int RewardGroup { get; }

    protected virtual bool CanPayCoins => Coins.Value >= need_price;

    protected bool CanSpin => Wheel is not null && !isSpinning;

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        CompSpinning = false;
        SetSpinning(isSpinning);
        SetPriceInfo();
        Coins.Subscribe(ChangeRouletteCoin).AddTo(UntilDisabled);
    }

    public override void Hide()
    {
        if (!isSpinning)
            base.Hide();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        runBtn.Clicked += OnClickRouletteRun;
        ToastMessagePopup.ExplainRefusal(
            runBtn, () => CanSpin && !CanPayCoins ? (ToastMessagePopup.Lacking(CoinIdx), CoinSource) : null);
        skipBtn.Clicked += OnRouletteSkip;
    }

    // The wheel's arrival counts too, and so does a tutorial that begins or ends.
    protected override void Update() => RefreshRunButton();

    protected void SetInfo() => Wheel?.Fill(RewardGroup);

    protected abstract void PayCoins();

    protected abstract void Present(OwedTicket prize, int rewardIdx);

    /// <summary>Call it in the frame that pays for the spin.</summary>
    protected virtual OwedTicket Spin()
    {
        RandomGroup groups = Tables.Get<RandomGroup>();
        int rewardIdx = DrawnIdx = groups.GetGachaItem(RewardGroup);
        OwedTicket prize = User.Owed.Owe(User.Rewards.WarpToMoney(groups.RewardOf(RewardGroup, rewardIdx)));

        CompSpinning = false;
        SetSpinning(true);
        Wheel!.SpinTo(rewardIdx, () =>
        {
            CompSpinning = true;
            skipBtn.Interactable = false;
            Tweens.Delay(Node, PauseOnResult, () =>
            {
                SetSpinning(false);
                SetPriceInfo();
                Wheel.HideHighlight();
                Present(prize, rewardIdx);
            });
        });
        return prize;
    }

    private void OnClickRouletteRun()
    {
        if (!CanSpin || !CanPayCoins)
            return;

        PayCoins();
        Spin();
    }

    private void OnRouletteSkip() => Wheel?.Skip();

    private void SetPriceInfo()
    {
        need_price = Price;
        priceText.Text = Utility.CalculateMoneyToString(need_price);
        RefreshRunButton();
    }

    private void ChangeRouletteCoin(BigInteger coins)
    {
        ownCurrency.Text = Utility.CalculateMoneyToString(coins);
        RefreshRunButton();
    }

    private void RefreshRunButton() => runBtn.Interactable = CanSpin && CanPayCoins;

    private void SetSpinning(bool spinning)
    {
        isSpinning = DontCloseInteraction = spinning;
        spinButtons.Active = closeBtn!.Interactable = !spinning;
        skipBtn.Active = skipBtn.Interactable = spinning && !Root.TutorialSystem.IsActive();
    }
}
