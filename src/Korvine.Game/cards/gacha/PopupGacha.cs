namespace Korvine.Game;

/// <summary>
/// Reveals drawn cards. They are owed from the draw on, and granted when the popup has closed. Open it with
/// <see cref="Qor.UISystem.OpenInTurn{T}"/>, then call <see cref="Set"/> and <see cref="SetRetryType"/>.
/// </summary>
[UIPath("UI/Popup/PopupGacha")]
public sealed partial class PopupGacha : UIBase
{
    // The boxes that a draw given as a reward comes in.
    public const int RewardChest = 60000;
    public const int EventRewardChest = 69000;

    /// <summary>For <see cref="SetRetryType"/>: no further draw is on sale.</summary>
    public const int NoChest = -1;

    private const float FlightGap = 0.1f;

    private readonly List<OwedTicket> draws = [];

    [Bind] private Node rewardRoot = null!;

    // Whether the box is a reward, whose cards fly to the HUD and whose doubling counts towards the gauge.
    private bool throwGoodsEffect;
    private bool isLeaving;

    /// <summary>The cards of all the draws in the box, one line for each.</summary>
    public IReadOnlyList<Reward> RandomGroupDatas { get; private set; } = [];

    /// <summary>Opens a box that was given as a reward, with the offer of one more draw for an advertisement.</summary>
    public static void OpenReward(OwedTicket draw, Func<OwedTicket> drawAgain, Action onClose) => UI.OpenInTurn<PopupGacha>(
        popup =>
        {
            popup.Set(draw.IsEvent ? EventRewardChest : RewardChest, draw, again => again.MoreOpenGacha(drawAgain()));
            popup.SetRetryType(ad: true, NoChest);
        },
        onClose);

    /// <param name="MoreGacha">Draws once more and hands that to <see cref="MoreOpenGacha"/>; any price has been taken.</param>
    public void Set(int chestIdx, OwedTicket draw, Action<PopupGacha>? MoreGacha)
    {
        throwGoodsEffect = chestIdx is RewardChest or EventRewardChest;
        MoreAction = MoreGacha;
        watchAd = isLeaving = false;
        rewardRoot.Active = true;
        Ads.ShowBannerAD(BannerPosition.TopCenter);
        DrawBox(chestIdx);
        MoreOpenGacha(draw);
        WordOffers(copies: RandomGroupIdxQueue.Count);
    }

    /// <summary>Adds a draw to the box, and starts the reveal of its cards.</summary>
    public void MoreOpenGacha(OwedTicket draw)
    {
        int linesBefore = RandomGroupDatas.Count;
        draws.Add(draw);
        RandomGroupDatas = ChestDraws.Merge(draws.SelectMany(ticket => ticket.Rewards));
        newCardIdx.AddRange(RandomGroupDatas.Skip(linesBefore).Select(line => line.Idx).Where(IsNew));
        DrawCells();
        BeginReveal(draw.Rewards);
        Root.QuestSystem.CheckQuestNoti(Config.QuestNotiType.Gacha);
    }

    public override void Hide()
    {
        if (IsClosed || isLeaving)
            return;

        isLeaving = true;
        if (watchAd && throwGoodsEffect)
        {
            (Result.Active, rewardRoot.Active, Stage.Active) = (true, false, false);
            questRewardBar.OnEndAction = base.Hide;
            questRewardBar.GetActionStart();
        }
        else
        {
            base.Hide();
        }

        if (throwGoodsEffect)
            AdRewardBar.ReportTaken(doubled: watchAd);
    }

    public override void Dismiss()
    {
        Hide();
        base.Hide();
    }

    public override void OnHideAfter()
    {
        if (throwGoodsEffect)
            ThrowCards();
        foreach (OwedTicket draw in draws)
            User.Rewards.Grant(draw, refreshHUD: true);
        draws.Clear();
        newCardIdx.Clear();
        RandomGroupDatas = [];
        MoreAction = null;
        Ads.HideBannerAD();
        base.OnHideAfter();
        if (adNoti.Active)
            Ads.ShowInterstitialAD();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        eventHandler.Complete = _ => EndEvent();
        pushBtn.Clicked += OnClickTab;
        skipBtn.Clicked += OnClickSkip;
        retryADBtn.Clicked += OnClickAD;
        retryVipBtn.Clicked += OnClickVip;
        retryCashBtn.Clicked += OnClickCash;
    }

    private static bool IsNew(int cardIdx) => User.GetManagerData(cardIdx) is null;

    // The flights are only for show: an end action keeps them from granting.
    private void ThrowCards()
    {
        foreach (var (i, line) in RandomGroupDatas.Index())
        {
            UtilityVerdane.PlayGoodsEffect(
                cachedItemCards[i].Node.WorldPosition, (int)line.Kind, line.Idx, line.Count, static () => { }, FlightGap * i);
        }
    }
}
