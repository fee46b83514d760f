/*
 * Builds each tween as a ValueTween around two nested functions: the outer one prepares the start
 * and returns the inner one, which applies a progress value t. The property tweens hand a getter
 * and a setter to a To overload, which supplies the interpolation and ends in the generic To.
 * Count and Typewrite skip To because they turn t into whole steps themselves.
 */
namespace Korvine.Engine;

/// <summary>The ready-made tweens. All are linear until given an ease, and end on their exact target.</summary>
public static class Tweens
{
    /// <summary>Calls back after some game seconds, also when the owner is inactive by then.</summary>
    public static Tween Delay(Node owner, float seconds, Action callback) =>
        new ValueTween(owner, seconds, static () => static _ => { }).OnComplete(callback);

    /// <summary>
    /// The getter just returns the given from, so no current value is read as it is for the
    /// property tweens.
    /// </summary>
    public static Tween Number(Node owner, float from, float to, float seconds, Action<float> show) =>
        To(owner, () => from, show, to, seconds);

    /// <summary>
    /// Progress is turned into whole millionths to keep the arithmetic in BigInteger. From 0 to 10
    /// at t = 0.25 gives 10 * 250000 / 1000000 = 2, the remainder being dropped; t = 1 gives
    /// exactly to.
    /// </summary>
    public static Tween Count(Node owner, BigInteger from, BigInteger to, float seconds, Action<BigInteger> show) =>
        new ValueTween(owner, seconds, () => t => show(from + (to - from) * (long)(t * 1_000_000d) / 1_000_000));

    /// <summary>Tweens <see cref="Node.Position"/>.</summary>
    public static Tween MoveTo(this Node node, Vector2 to, float seconds) =>
        To(node, () => node.Position, at => node.Position = at, to, seconds);

    public static Tween MoveXTo(this Node node, float to, float seconds) => To(node, () => node.X, x => node.X = x, to, seconds);

    public static Tween MoveYTo(this Node node, float to, float seconds) => To(node, () => node.Y, y => node.Y = y, to, seconds);

    public static Tween MoveWorldTo(this Node node, Vector2 to, float seconds) =>
        To(node, () => node.WorldPosition, at => node.WorldPosition = at, to, seconds);

    public static Tween ScaleTo(this Node node, float to, float seconds) => node.ScaleTo(new Vector2(to), seconds);

    public static Tween ScaleTo(this Node node, Vector2 to, float seconds) =>
        To(node, () => node.Scale, by => node.Scale = by, to, seconds);

    public static Tween FadeTo(this Group group, float to, float seconds) =>
        To(group.Node, () => group.Alpha, a => group.Alpha = a, to, seconds);

    public static Tween FadeTo(this Graphic graphic, float to, float seconds) =>
        To(graphic.Node, () => graphic.Alpha, alpha => graphic.Alpha = alpha, to, seconds);

    public static Tween ColorTo(this Graphic graphic, Color to, float seconds) =>
        To(graphic.Node, () => graphic.Color, color => graphic.Color = color, to, seconds, Color.Lerp);

    public static Tween FillTo(this Image image, float to, float seconds) =>
        To(image.Node, () => image.FillAmount, fill => image.FillAmount = fill, to, seconds);

    /// <summary>Moves <see cref="Node.Position"/> in arcs of a height.</summary>
    public static Tween JumpTo(this Node node, Vector2 to, float height, int jumps, float seconds) =>
        To(node, () => node.Position, at => node.Position = at, to, seconds, (from, end, t) =>
        {
            // The part of the current jump that is done. With 2 jumps, t = 0.25 gives 0.5, where
            // the parabola below peaks at height; t = 0.5 gives 0, back on the straight path.
            float arc = t * jumps % 1;
            return Vector2.Lerp(from, end, t) + new Vector2(0, 4 * height * arc * (1 - arc));
        });

    /// <summary>Reveals a text character by character.</summary>
    public static Tween Typewrite(this Label label, string text, float seconds) => new ValueTween(label.Node, seconds, () =>
    {
        // Set before the first step, because each step takes its share of CharacterCount: 10
        // characters at t = 0.25 show 2.
        label.Text = text;
        return t => label.VisibleCharacters = t == 1 ? int.MaxValue : (int)(t * label.CharacterCount);
    });

    private static ValueTween To(Node owner, Func<float> get, Action<float> set, float to, float seconds) =>
        To(owner, get, set, to, seconds, float.Lerp);

    private static ValueTween To(Node owner, Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
        To(owner, get, set, to, seconds, Vector2.Lerp);

    private static ValueTween To<T>(Node owner, Func<T> get, Action<T> set, T to, float seconds, Func<T, T, float, T> lerp) =>
        new(owner, seconds, () =>
        {
            // Read once and kept, so the values written during the tween do not shift its start.
            T from = get();
            // At t == 1 the target itself is set, so rounding in lerp cannot leave the value
            // slightly off.
            return t => set(t == 1 ? to : lerp(from, to, t));
        });
}
