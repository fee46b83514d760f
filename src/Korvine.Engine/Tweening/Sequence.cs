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
        foreach (var (start, tween) in steps)
        {
            if (start > seconds || !IsActive)
                break;

            // Compared as Insert added them up, so that rounding cannot leave a step just short of its end.
            tween.Seek(seconds >= start + tween.TotalSeconds ? tween.TotalSeconds : seconds - start);
        }
    }

    private protected override void RewindLoop()
    {
        foreach (var (_, tween) in steps)
            tween.Rewind();
    }
}
