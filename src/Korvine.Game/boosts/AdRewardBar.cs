namespace Korvine.Game;

/// <summary>
/// The gauge of doubled rewards, as in <c>kit/AdRewardBar</c>. Each doubling lights a bar; a full gauge pays a bonus.
/// </summary>
public sealed class AdRewardBar : Component
{
    private const float Rise = 40;
    private const float FadeSeconds = 0.7f;
    private const float RiseSeconds = 1;
    private const float PauseSeconds = 0.5f;
    private const float BonusPauseSeconds = 1.5f;

    private readonly List<Image> BarList = [];

    [Bind] private Node BarInst = null!;
    [Bind] private Image rewardIcon = null!;
    [Bind] private Label rewardCnt = null!;
    [Bind] private Label adCnt = null!;

    /// <summary>Runs once, when the animation of <see cref="GetActionStart"/> is over.</summary>
    public Action? OnEndAction { get; set; }

    /// <summary>The bars of the present gauge, which depend on how many gauges the player has filled.</summary>
    public static int Length =>
        User.AccQuestRewardCnt >= Define.Value("ads_double_reward_count_2") ? Define.Value("ads_double_reward_count_gauge_3")
        : User.AccQuestRewardCnt < Define.Value("ads_double_reward_count_1") ? Define.Value("ads_double_reward_count_gauge_1")
        : Define.Value("ads_double_reward_count_gauge_2");

    private static (int Type, int Idx, int Count) Bonus =>
        (Define.Value("ads_double_reward_type"), Define.Value("ads_double_reward_idx"), Define.Value("ads_double_reward_value"));

    /// <summary>Counts a doubling. Its bar lights up with the next <see cref="GetActionStart"/>.</summary>
    public static void CountDoubling()
    {
        User.QuestRewardCnt++;
        User.Save(SaveDataType.UserData);
    }

    /// <summary>Reports that a reward which could have been doubled was taken.</summary>
    public static void ReportTaken(bool doubled)
    {
        if (!Root.TutorialSystem.IsActive())
            Analytics.Send("m_quest_reward_ads_2", EventParameter.Stage, ("gauge", Length), ("view", doubled ? 2 : 1));
    }

    public void Set()
    {
        int length = Length;
        while (BarList.Count < length)
            BarList.Add(BarInst.Clone(BarInst.Parent).Children[0].Require<Image>());
        for (int i = 0; i < BarList.Count; i++)
        {
            BarList[i].Node.Parent!.Active = i < length;
            BarList[i].Active = i < User.QuestRewardCnt;
        }

        rewardIcon.Sprite = Config.Instance.GetRewardIcon(Bonus.Type, Bonus.Idx);
        rewardCnt.Text = $"{Bonus.Count}";
        adCnt.Text = $"{Loc.Text("str_quest_reward_ads")} {Math.Max(0, length - User.QuestRewardCnt)}";
    }

    /// <summary>Lights the newest bar, and pays the bonus at once when that fills the gauge.</summary>
    public void GetActionStart()
    {
        Set();
        int length = Length;
        int lit = Math.Min(User.QuestRewardCnt, length);
        if (lit <= 0)
        {
            Finish();
            return;
        }

        if (lit == length)
            PayBonus(length);

        Image bar = BarList[lit - 1];
        float restY = bar.Node.Y;
        bar.Alpha = 0;
        bar.Node.Y -= Rise;
        new Sequence(Node)
            .Append(bar.FadeTo(1, FadeSeconds).WithEase(Ease.InQuart))
            .Join(bar.Node.MoveYTo(restY, RiseSeconds).WithEase(Ease.OutBounce))
            .AppendInterval(lit == length ? BonusPauseSeconds : PauseSeconds)
            .AppendCallback(Finish)
            .WithId(this);
    }

    // A popup that was closed early must not be closed again in its next showing.
    protected override void OnDisable()
    {
        OnEndAction = null;
        Tween.Complete(this);
    }

    private void PayBonus(int length)
    {
        User.QuestRewardCnt -= length;
        User.AccQuestRewardCnt++;
        User.Save(SaveDataType.UserData);
        UtilityVerdane.PlayGoodsEffect(rewardIcon.Node.WorldPosition, Bonus.Type, Bonus.Idx, Bonus.Count);
    }

    private void Finish()
    {
        Action? callback = OnEndAction;
        OnEndAction = null;
        callback?.Invoke();
    }
}
