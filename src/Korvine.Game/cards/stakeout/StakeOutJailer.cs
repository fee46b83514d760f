/*
 * Shows one stake-out manager with its reward and a gauge of the time worked. Set picks the card
 * and its production row, and has to come before everything else, as the other methods read those
 * fields. SetData can be called again to refresh the reward, but mans the plinth just once,
 * subscribing UpdateCoolTime to the manager's time. The gauge drawn there also decides what a tap
 * does.
 */
using R3;
using static Korvine.Game.GameNotificationSystem;

namespace Korvine.Game;

/// <summary>A stake-out manager on its plinth. A tap collects its reward when the gauge is full, else opens its card.</summary>
public sealed class StakeOutJailer : Component
{
    private const float SecondsBetweenAppearances = 0.5f;

    [Bind] private Button btnJailer = null!;
    [Bind] private Node animParent = null!;
    [Bind] private SpriteAnimatorComponent JailerAnim = null!;
    [Bind] private Image emptyJailer = null!;
    [Bind] private Node coolTimeObj = null!;
    [Bind] private Image coolTime = null!;
    [Bind] private ColorEffect coolTimeTint = null!;
    [Bind] private Image RewardIcon = null!;
    [Bind] private Label RewardValue = null!;
    [Bind] private Node Ready = null!;
    [Bind] private Node effect = null!;
    [Bind] private GameNotificationComponent Badge = null!;
    [Setting] private float fillingHueShift = 226;

    private CardData card = null!;
    private CardUpgrade_ProduceData produceData = null!;
    /// <summary>
    /// Worked out in SetData for the manager's level, and reused for the flight when the reward is
    /// collected.
    /// </summary>
    private int curRewardValue;
    /// <summary>
    /// Keeps later calls of SetData from adding a second figure and a second subscription.
    /// </summary>
    private bool isManned;

    public int jailerIdx => card.idx;

    [Bind]
    public Node EffectTrans { get; private set; } = null!;

    [Bind]
    public Node ScrollTrans { get; private set; } = null!;

    public void Set(int idx)
    {
        card = Tables.Get<Card>().GetData(idx);
        produceData = CardExtension.UpgradeProduceTD(idx);
        emptyJailer.Sprite = Config.Instance.GetDynamicIcon($"Dynamic_{card.img}");
        emptyJailer.SetNativeSize();
        RewardIcon.Sprite = Config.Instance.GetRewardIcon(produceData.reward_type, produceData.reward_idx);
        SetData();
    }

    public void SetData()
    {
        ManagerData? owned = User.GetManagerData(jailerIdx);
        effect.Active = false;
        emptyJailer.Active = owned is null;
        coolTimeObj.Active = owned is not null;
        // Without an owner there is no level and no time to follow, so just the empty picture
        // stays.
        if (owned is null)
            return;

        curRewardValue = produceData.RewardAt(owned.ManagerLv).count;
        RewardValue.Text = $"{curRewardValue}";
        if (isManned)
            return;

        isManned = true;
        new CardFigure(animParent, JailerAnim).Show(card.img);
        // Despite its name, the value is used as time elapsed: the gauge grows with it. The
        // subscription ends with this component.
        owned.RemainTimeProperty.Subscribe(UpdateCoolTime).AddTo(UntilDestroyed);
        Badge.SetRefIndex(NotificationCategory.StakeoutCardLevelupPossible, jailerIdx, -1);
    }

    /// <summary>Springs up in a flash, after <paramref name="order"/> others have.</summary>
    public void PlayAni(int order)
    {
        // Full width and no height, so that the figure rises from a flat line.
        animParent.Scale = Vector2.UnitX;
        effect.Active = true;
        // With an order of 3 the figure waits 1.5 seconds, grows for 0.5, stands for 1, and the
        // effect then shrinks away in 0.3. The effect gets its full scale back at the end, or the
        // next run would start with it at zero.
        new Sequence(Node)
            .AppendInterval(order * SecondsBetweenAppearances)
            .Append(animParent.ScaleTo(1, 0.5f).WithEase(Ease.OutBounce))
            .AppendInterval(1)
            .Append(effect.ScaleTo(0, 0.3f))
            .OnComplete(() => (effect.Active, effect.Scale) = (false, Vector2.One));
    }

    protected override void OnCreate() => btnJailer.Clicked += OnClick_Jailer;

    private void UpdateCoolTime(int elapsedSeconds)
    {
        // The cast avoids integer division: 30 of 120 seconds gives 0.25, where whole numbers
        // would give 0 until the gauge is full.
        coolTime.FillAmount = (float)elapsedSeconds / produceData.time;
        Ready.Active = coolTime.FillAmount >= 1;
        // A full gauge shows its own colour; the hue is shifted while it fills.
        coolTimeTint.HueShift = Ready.Active ? 0 : fillingHueShift;
    }

    private void OnClick_Jailer()
    {
        // The same threshold as for Ready, so a tap collects just when the plinth says so.
        if (coolTime.FillAmount >= 1)
            User.EarnStackOutReward(jailerIdx, FlyReward);
        else
            UI.OpenUI<PopupCardUpgrade>(popup => popup.SetData(card));
    }

    /// <summary>
    /// Runs as the callback of EarnStackOutReward.
    /// </summary>
    private void FlyReward()
    {
        // Empties the gauge at once, so the next tap opens the card instead of collecting again.
        UpdateCoolTime(0);
        // The reward is granted already; naming an end keeps the flight from granting it again.
        UtilityVerdane.PlayGoodsEffect(
            Node.WorldPosition, produceData.reward_type, produceData.reward_idx, curRewardValue, User.RefreshUICurrency);
    }
}
