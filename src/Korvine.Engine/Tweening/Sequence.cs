namespace Korvine.Engine;

/// <summary>A timeline of tweens, pauses and callbacks.</summary>
public sealed class Sequence(Node owner) : Tween(owner)
{
    private readonly List<(float Start, Tween Tween)> steps = [];
    private float lastStart;
    private float length;

    private protected override float Duration => length;

    /// <summary>Starts a tween when everything before it has ended.</summary>
    public Sequence Append(Tween tween) => Insert(lastStart = length, tween);

    /// <summary>Starts a tween together with the last appended step.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence Insert(float seconds, Tween tween)
    {
        if (float.IsInfinity(tween.TotalSeconds))
            throw new ArgumentException("An endless tween cannot be part of a sequence.", nameof(tween));

        tween.Nest();
        steps.Insert(steps.FindLastIndex(step => step.Start <= seconds) + 1, (seconds, tween));
        length = Math.Max(length, seconds + tween.TotalSeconds);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        lastStart = length;
        length += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => Append(Tweens.Delay(Owner, 0, callback));

    private protected override void Sample(float seconds)
    {
        // By index, because a callback may add steps.
        for (int i = 0, pass = Pass; i < steps.Count && steps[i].Start <= seconds && IsStillIn(pass); i++)
        {
            var (start, tween) = steps[i];

            // Compared as Insert added them up, so that rounding cannot leave a step just short of its end.
            tween.Seek(seconds >= start + tween.TotalSeconds ? tween.TotalSeconds : seconds - start);
        }
    }

    private protected override void RewindLoop()
    {
        // Backwards, so that of several tweens of one value the first has the last word.
        for (int i = steps.Count - 1; i >= 0; i--)
            steps[i].Tween.Rewind();
    }
}
