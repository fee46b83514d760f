namespace Korvine.Game;

/// <summary>A short text that rises and fades above a point of the stage.</summary>
public sealed class ToastMessageSmallPopup : Component
{
    private const float RestingHeight = 50;
    private const float VanishingHeight = 80;

    // A line's height and a little air, so that toasts shown together at one point stack without touching.
    private const float RowHeight = 64;

    [Bind] private Label Context = null!;
    private Tween? showing;

    /// <summary>Seconds: a third each to appear, to rest and to vanish.</summary>
    [Setting]
    public float showDuration { get; private set; } = 1;

    private Group Group => field ??= Node.GetOrAdd<Group>();

    /// <summary>In a <paramref name="sequence"/> the toasts take turns by <paramref name="index"/>.</summary>
    /// <param name="row">How many toasts still show at the same point: this one rises above them.</param>
    public void Show(string context, int index, bool sequence, Action<Node>? endCb, int row = 0)
    {
        float lift = row * RowHeight;
        float third = showDuration / 3;
        Context.Text = context;
        Group.Alpha = 0;
        showing?.Kill();
        showing = new Sequence(Node)
            .AppendInterval(sequence ? 2 * third * index : 0)
            .Append(Group.FadeTo(1, third))
            .Join(Node.MoveYTo(RestingHeight + lift, third).WithEase(Ease.OutQuad))
            .AppendInterval(third)
            .Append(Group.FadeTo(0, third))
            .Join(Node.MoveYTo(VanishingHeight + lift, third).WithEase(Ease.InQuad))
            .OnComplete(() => endCb?.Invoke(Node));
    }

    protected override void OnCreate() => Group.Alpha = 0;
}
