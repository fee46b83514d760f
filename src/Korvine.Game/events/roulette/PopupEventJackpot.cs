/*
 * Spins a second wheel for the reward index handed to Set, and raises the winnings when the draw
 * matches it. OnShowBefore resets the result and keeps the start buttons disabled until the scene
 * has its wheel and this has been filled. An advertisement, VIP, the tutorial or a retry then
 * leads to RunRoulette, which settles the outcome before the wheel turns and leaves paying and
 * showing it to the stop callback. A miss offers a retry through SetFailedButton. Hide ends the
 * round and clears the stored jackpot reward.
 */
namespace Korvine.Game;

/// <summary>A second wheel, which multiplies the prize that the event roulette has just paid if it stops on the same one.</summary>
[UIPath("UI/Popup/PopupEventJackpot")]
public sealed partial class PopupEventJackpot : UIBase
{
    /// <summary>
    /// The roulette's own payment is one of the five, so a hit owes four more: a prize of 100 adds
    /// 400, and Winnings shows 500.
    /// </summary>
    private const int HitFactor = 5;

    [Bind] private EventWheelScene scene = null!;
    [Bind] private Button AdsBtn = null!;
    [Bind] private Node AdsIcon = null!;
    [Bind] private Node AdsCaption = null!;
    [Bind] private Button VipBtn = null!;
    [Bind] private Button SkipBtn = null!;
    [Bind] private Button ClaimBtn = null!;
    [Bind] private Animator ResultObj = null!;
    [Bind] private Label CharacterText = null!;
    [Bind] private Label DescText = null!;
    [Bind] private Label JackPotResultText = null!;
    [Bind] private ItemGoodsReward rouletteReward = null!;
    [Bind] private ItemGoodsReward currentReward = null!;
    [Bind] private ItemGoodsReward rewardReward = null!;

    private int rewardIdx;
    private bool isJackPot;
    /// <summary>
    /// The caption's layout next to the icon, captured on the first showing before the tutorial's
    /// layout can overwrite it. Null until then.
    /// </summary>
    private (Vector2 SizeDelta, Vector2 Position)? besideIcon;

    public bool isSpinning { get; private set; }

    private static int RewardGroup => PopupEventRoulette.LevelRow.jackpot_random_group;

    /// <summary>
    /// Looked up on each read in the group of the current roulette level, so rewardIdx must be set
    /// before this is displayed.
    /// </summary>
    private Reward Target => Tables.Get<RandomGroup>().RewardOf(RewardGroup, rewardIdx);

    /// <summary>All that the player has won, the roulette's own payment included.</summary>
    private Reward Winnings => Target with { Count = Target.Count * (isJackPot ? HitFactor : 1) };

    /// <param name="curRouletteReward">The reward that the roulette drew.</param>
    public void Set(int curRouletteReward)
    {
        rewardIdx = curRouletteReward;
        Display(rouletteReward, Target);
    }

    /// <summary>A sure hit, for the tutorial.</summary>
    public void RunRouletteSameReward() => RunRoulette(fixingReward: rewardIdx);

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        // Without this reset, closing before a spin would still count an earlier hit's factor in
        // Winnings.
        isJackPot = SkipBtn.Active = false;
        closeBtn!.Active = true;
        VipBtn.Active = Root.ShopSystem.VIP;
        AdsBtn.Active = !VipBtn.Active;
        DescText.Text = Loc.Text("str_popup_desc_jackpot", Define.Value("jackpot_chance_bonus"));
        ClearResult();

        // Asking hands out the day's tickets.
        User.CheckEnableRetryJackpot();

        // Disabled before Prepare, which may call back at once: the other way round, the buttons
        // would stay disabled although the wheel is there.
        AdsBtn.Interactable = VipBtn.Interactable = false;
        scene.Prepare(() =>
        {
            scene.Wheel!.Fill(RewardGroup);
            AdsBtn.Interactable = VipBtn.Interactable = true;
        });
    }

    public override void OnShowAfter()
    {
        base.OnShowAfter();
        Root.TutorialSystem.StartTutorial(TutorialKey.Eleven);

        // The tutorial's spin needs no advertisement, and its caption then takes the whole button.
        AdsIcon.Active = !Root.TutorialSystem.IsActive();
        // Only the first showing measures. On a later one the caption may still have the zeroed
        // layout of the tutorial.
        besideIcon ??= (AdsCaption.SizeDelta, AdsCaption.Position);
        (AdsCaption.SizeDelta, AdsCaption.Position) = AdsIcon.Active ? besideIcon.Value : default;
    }

    public override void Hide()
    {
        if (isSpinning || IsClosed)
            return;

        base.Hide();
        StopCountdown();
        // PopupEventRoulette offers this popup again while the stored index is not 0, so closing
        // without a spin gives up the chance.
        User.EvtRouletteData.SetJackPotReward(0);
        Reward won = Winnings;
        // The goods were granted earlier, by the roulette and by the stop callback. The currency
        // refresh is handed over here because the bonus was granted with refreshHUD off.
        UtilityVerdane.PlayGoodsEffect(
            rewardReward.Node.WorldPosition, (int)won.Kind, won.Idx, won.Count, User.RefreshUICurrency);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        AdsBtn.Clicked += OnClickRouletteRun;
        VipBtn.Clicked += () => RunRoulette();
        SkipBtn.Clicked += () => scene.Wheel?.Skip();
        RetryTicketBtn.Clicked += OnClickRetry;
        RetryCashBtn.Clicked += OnClickRetry;
        RetryCashBtn.Refused += ExplainNoRetry;
        ClaimBtn.Clicked += Hide;
    }

    private static void Display(ItemGoodsReward cell, Reward reward) =>
        cell.Set((int)reward.Kind, reward.Idx, reward.Count, viewParticle: true, isCheck: false, setGray: false);

    private void OnClickRouletteRun()
    {
        if (Root.TutorialSystem.IsActive())
        {
            RunRouletteSameReward();
            return;
        }

        Ads.ShowRewardAD(isEarned =>
        {
            // Leaving the advertisement early gives no spin, but is still reported, with skip as
            // Y.
            if (isEarned)
                RunRoulette();
            Analytics.SendWithStage("m_ad_reward", ("ref", "jackpot"), ("skip", isEarned ? "N" : "Y"));
        });
    }

    /// <summary>
    /// A fixingReward replaces the random draw, while retryType only labels the report:
    /// OnClickRetry has settled the payment before it calls this.
    /// </summary>
    private void RunRoulette(int? fixingReward = null, JackpotRetry? retryType = null)
    {
        if (isSpinning || IsClosed || scene.Wheel is not { } wheel)
            return;

        int drawn = fixingReward ?? Tables.Get<RandomGroup>().GetGachaItem(RewardGroup);
        // Owed at the draw rather than at the stop, so the bonus is already on record while the
        // wheel turns. Null means a miss, and the callback derives isJackPot from it.
        OwedTicket? bonus = drawn == rewardIdx ? User.Owed.Owe(Target with { Count = Target.Count * (HitFactor - 1) }) : null;
        User.EvtRouletteData.SetJackPotReward(0);

        ClearResult();
        // The start buttons stay hidden after the result too, until the next OnShowBefore. After a
        // miss, SetFailedButton brings up a retry button instead.
        AdsBtn.Active = VipBtn.Active = closeBtn!.Active = false;
        SkipBtn.Active = !Root.TutorialSystem.IsActive();
        isSpinning = DontCloseInteraction = true;
        wheel.SpinTo(drawn, () =>
        {
            isSpinning = DontCloseInteraction = SkipBtn.Active = false;
            isJackPot = bonus is not null;
            if (bonus is not null)
                User.Rewards.Grant(bonus, refreshHUD: false);
            // Comes after isJackPot is set, since the amount, texts, animation and sound all
            // depend on it.
            ShowResult(drawn);
            PopupEventRoulette.Report(
                "m_roulette_jackpot",
                ("result", isJackPot ? "1" : "0"), ("ref", $"{(int?)retryType ?? 0}"), ("idx", $"{rewardIdx}"));
        });
    }

    private void ShowResult(int drawn)
    {
        (ResultObj.Active, currentReward.Active, DescText.Active) = (true, true, false);
        Display(currentReward, Tables.Get<RandomGroup>().RewardOf(RewardGroup, drawn));
        Display(rewardReward, Winnings);
        CharacterText.Text = Loc.Text(isJackPot ? "str_jackpot_success_dial" : "str_jackpot_fail_dial");
        JackPotResultText.Text = Loc.Text(isJackPot ? "str_jackpot_success_title" : "str_jackpot_fail_title");
        ResultObj.Play(isJackPot ? "Success" : "Fail");
        Sound.PlaySound(isJackPot ? "stage_clear" : "deny");
        if (isJackPot)
            RetryTicketBtn.Active = RetryCashBtn.Active = false;
        else
            SetFailedButton();
    }

    private void ClearResult()
    {
        // A countdown left running would go on rewriting the retry label, or bring the retry
        // buttons back, during the next spin.
        StopCountdown();
        (ResultObj.Active, currentReward.Active, DescText.Active) = (false, false, true);
        CharacterText.Text = Loc.Text("str_popup_jackpot_dial");
    }
}
