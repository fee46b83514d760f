namespace Korvine.Game;

/// <summary>
/// The timed game that follows a cleared stage: scratch the wrapping off as many boxes as possible, for mini-game coins.
/// Nothing is saved until the time is up.
/// </summary>
[UIPath("UI/Popup/PopupScratchGame")]
public sealed partial class PopupScratchGame : UIBase
{
    private const float HintAfterSeconds = 1;

    // The clock waits this long for the first swipe, so that it does not run while the player is still reading what to do.
    private const float GraceSeconds = 5;
    private const float HurrySeconds = 5;
    private const float LeavingSeconds = 1;

    [Bind] private Image HPProgress = null!;
    [Bind] private Label remainTimeTxt = null!;
    [Bind] private Animator timer = null!;
    [Bind] private Label rewardCntTxt = null!;
    [Bind] private Node DraggingNotiObj = null!;
    [Bind] private Label hintText = null!;
    [Bind] private Particles coinShower = null!;

    private ScratchRound round = null!;
    private int playTime;
    private float deltaTime;
    private float checkDragTime;
    private float graceTime;
    private bool hasScratched;
    private bool isOutGame;

    public bool IsGameStart { get; private set; }

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        Sound.PlayBGM("bgm_mini");
        Ads.ShowBannerAD(BannerPosition.TopCenter);
        (IsGameStart, isOutGame, hasScratched, deltaTime, checkDragTime, graceTime) = (false, false, false, 0, 0, 0);
        hintText.Text = Loc.Text("str_scratch_how_to");
        round = new ScratchRound(User.StageIdx.Value, TakeAttackPower());
        playTime = Define.Value("minigame_limit_time") + Root.BuffManager.GetAbilityBuffValue(AbilityType.ScratchTime).buffValue;
        remainTimeTxt.Text = $"{playTime}";
        HPProgress.FillAmount = round.Progress;
        dragCntText.Text = totalEarnCntText.Text = "0";

        // The strokes are counted for tuning: testers see them, players would take them for a second score.
        dragCntText.Node.Parent!.Active = App.Settings.Development;
        ShowLevel();
        SetInfo();
        WrapBox();
    }

    /// <summary>Called by the animation, at the end of the countdown.</summary>
    public void GameStart() => IsGameStart = true;

    public override void Hide()
    {
        if (isOutGame || IsClosed)
            return;

        isOutGame = true;
        Stop();
        Ads.HideBannerAD();
        activeAnimator?.Play("Leave");
        if (round.EarnMiniCoin > 0)
            coinShower.Play();
        Tweens.Delay(Node, LeavingSeconds, () =>
        {
            Sound.PlayMainBGM();
            base.Hide();
        }).Unscaled();
    }

    protected override void Update()
    {
        if (!IsGameStart)
            return;

        // Until the first swipe the player is shown what to do; after it, only reminded to go on.
        bool isWaiting = !hasScratched && (graceTime += Time.Delta) < GraceSeconds;
        checkDragTime = isScratching ? 0 : checkDragTime + Time.Delta;
        DraggingNotiObj.Active = !isScratching && (!hasScratched || checkDragTime > HintAfterSeconds);
        HPProgress.FillAmount = round.Progress;
        if (isWaiting)
            return;

        deltaTime += Time.Delta;
        if (deltaTime >= 1)
            TakeSecond();
    }

    private void ShowLevel() => openCntTxt.Text = Loc.Text("str_card_level_prefix") + round.Level;

    /// <summary>A player who has no card for this game is given one first.</summary>
    private static int TakeAttackPower()
    {
        ManagerData? card = User.ManagerData.FirstOrDefault(owned =>
            Tables.Get<Card>().GetData(owned.ManagerIdx).BonusType == Config.E_BUFFTYPE.Increase_Minigame_Stat);
        if (card is null)
            User.SetReward(Config.RewardType.Card, Config.MINIGAME_CARD_IDX, 1, refreshHUD: true);
        return Root.BuffManager.GetCardBuff(card?.ManagerIdx ?? Config.MINIGAME_CARD_IDX).buffValue;
    }

    private void TakeSecond()
    {
        deltaTime--;
        playTime = Math.Max(0, playTime - 1);
        remainTimeTxt.Text = $"{playTime}";
        if (playTime == 0)
        {
            ShowGameResult();
        }
        else if (playTime <= HurrySeconds)
        {
            timer.Play("Bump");
            Sound.PlaySound("wheel_tick");
        }
    }

    private void ShowGameResult()
    {
        Stop();
        User.SetReward(Config.RewardType.Currency, Config.MINIGAME_COIN_IDX, round.EarnMiniCoin, refreshHUD: true);
        rewardCntTxt.Text = $"{round.EarnMiniCoin}";
        activeAnimator?.Play("Result");
        Sound.PlaySound("quest_clear");
    }

    private void Stop()
    {
        IsGameStart = DraggingNotiObj.Active = false;
        LetGo();
    }
}
