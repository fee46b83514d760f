namespace Korvine.Game;

/// <summary>A reward's flight: to the screen's middle and, after a pause, to its place in the HUD.</summary>
public sealed class GoodsEffect : Component
{
    private const float CaptionSeconds = 1.5f;
    private const float BurstSeconds = 1;

    [Bind] private Image icon = null!;
    [Bind] private Image? Bg;
    [Bind] private Image? Frame;
    [Bind] private Label? itemCnt;
    [Bind] private Particles? hitEffect;
    [Bind] private Label? titleText;

    [Setting]
    public float firstMoveTime { get; private set; } = 0.5f;

    /// <summary>The pause in the middle.</summary>
    [Setting]
    public float firstEffectTime { get; private set; } = 0.5f;

    [Setting]
    public float secondMoveTime { get; private set; } = 1.3f;

    /// <summary>The icon's scale from the middle on.</summary>
    [Setting]
    public Vector2 iconIdleScale { get; private set; } = Vector2.One;

    public void Set(
        Vector2 worldStartPos, Vector2 worldMiddlePos, Vector2 worldEndPos, int goodsType, int goodsIdx, string goodsCnt,
        Action? OnEnd, float delay, string viewText)
    {
        bool isCard = goodsType == (int)Config.RewardType.Card;
        Node.WorldPosition = worldStartPos;
        hitEffect?.Active = false;
        icon.Sprite = UtilityVerdane.GetThemedRewardIcon(goodsType, goodsIdx);
        itemCnt?.Text = goodsCnt;
        titleText?.Text = viewText;
        titleText?.Active = viewText != "";
        if (isCard)
            ColorCard(UtilityVerdane.GetGradeName(goodsIdx));

        Animator animator = Node.Require<Animator>();
        animator.Play("Show");
        Sequence flight = new Sequence(Node)
            .AppendInterval(delay)
            .Append(Node.MoveWorldTo(worldMiddlePos, firstMoveTime).WithEase(Ease.InQuart))
            .AppendCallback(() =>
            {
                icon.Node.Scale = iconIdleScale;
                animator.Play("Arrive");
            })
            .AppendInterval(firstEffectTime);
        if (viewText != "")
            flight.AppendCallback(() => animator.SetTrigger("isEvent")).AppendInterval(CaptionSeconds);

        flight.AppendCallback(() => animator.Play("Hide"))
            .Append(Node.MoveWorldTo(worldEndPos, secondMoveTime).WithEase(Ease.InQuart));
        if (isCard)
            flight.Join(Node.ScaleTo(0, secondMoveTime).WithEase(Ease.InQuart));
        flight.OnComplete(() => Land(OnEnd));
    }

    private void ColorCard(string grade)
    {
        Frame?.Color = Config.Instance.GetColor($"Card_{grade}_Frame");
        Bg?.Color = Config.Instance.GetColor($"Card_Character_{grade}_Bg");
    }

    // The callback comes last, so that one that throws cannot leave the icon hanging over the HUD.
    private void Land(Action? onEnd)
    {
        icon.Active = false;
        Bg?.Active = false;
        Frame?.Active = false;

        // A card has shrunk to nothing on its way, and would take its burst with it.
        Node.Scale = Vector2.One;
        hitEffect?.Active = true;
        Sound.PlaySound("collect");
        Node.Destroy(BurstSeconds);
        onEnd?.Invoke();
    }
}
