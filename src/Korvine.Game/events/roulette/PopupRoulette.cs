/*
 * Lets the base class run a wheel whose price and reward group come from the current stage's row,
 * and adds gems as a second way to pay. The coin button goes through CanPayCoins and PayCoins,
 * while SpinForGems checks and charges gems itself; both end in the same Spin. While a tutorial is
 * active, the coin button's spin costs nothing.
 */
using R3;

namespace Korvine.Game;

/// <summary>The heart roulette of the normal game, spun with hearts or gems. Its prizes can be doubled.</summary>
[UIPath("UI/Popup/PopupRoulette")]
public sealed class PopupRoulette : RoulettePopupBase
{
    /// <summary>
    /// Fills the season field of the reports, where the event roulette sends its three-digit
    /// season.
    /// </summary>
    private const string NoSeason = "000";

    [Bind] private RouletteWheelCompoent wheelInfo = null!;
    [Bind] private Button gemBtn = null!;
    [Bind] private Label gemText = null!;
    [Bind] private Node freeTag = null!;

    private int gemPrice;

    public static RouletteData StageRow => Tables.Get<Roulette>().GetData(User.StageIdx.Value);

    protected override RouletteWheelCompoent Wheel => wheelInfo;

    protected override ReactiveProperty<BigInteger> Coins => User.RouletteCoin;

    protected override int CoinIdx => Config.ROULETTE_COIN_IDX;

    protected override string CoinSource => Loc.Text("str_heart_roulette_desc");

    protected override BigInteger Price => StageRow.cost;

    protected override int RewardGroup => StageRow.random_group;

    /// <summary>
    /// Lets a player without coins spin during a tutorial; PayCoins must then skip the charge as
    /// well.
    /// </summary>
    protected override bool CanPayCoins => IsFree || base.CanPayCoins;

    private static bool IsFree => Root.TutorialSystem.IsActive();

    public override void Show() => Analytics.Send("m_roulette_open", ("season", NoSeason));

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        gemPrice = Define.Value("ingame_heart_roulette_gem");
        gemText.Text = $"{gemPrice}";
        // Subscribing delivers the current balance at once, so gemPrice has to be read before
        // this.
        User.Cash.Subscribe(gems => gemBtn.Interactable = gems >= gemPrice).AddTo(UntilDisabled);
        SetInfo();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        gemBtn.Clicked += SpinForGems;
        gemBtn.Refused += () =>
        {
            // A refused tap means too few gems only if a spin is possible; during a spin it stays
            // silent.
            if (CanSpin)
                UI.OpenUI<PopupInsufficient>(popup => popup.Set(Config.CASH_ITEM_IDX, null));
        };
    }

    // A lesson's spin is free: it may begin or end while the popup is open.
    protected override void Update()
    {
        base.Update();
        freeTag.Active = IsFree;
    }

    protected override void PayCoins()
    {
        if (!IsFree)
            User.ConsumInGameRouletteCoin(need_price);
    }

    protected override OwedTicket Spin()
    {
        Analytics.Send("m_roulette_hit", ("season", NoSeason));
        return base.Spin();
    }

    protected override void Present(OwedTicket prize, int rewardIdx) =>
        PopupReward.Open(prize, PopupReward.REWARD_TYPE.INGAME_ROULETTE);

    private void SpinForGems()
    {
        // Checked again at the tap, before anything is charged. A balance equal to the price is
        // enough.
        if (!CanSpin || User.Cash.Value < gemPrice)
            return;

        User.ConsumCash(gemPrice);
        Analytics.SendWithStage("m_spend_gem", ("quantity", $"{gemPrice}"), ("ref", "roulette"));
        // Follows the charge in the same frame, as the base class asks, so that the prize is owed
        // as soon as the gems are gone.
        Spin();
    }
}
