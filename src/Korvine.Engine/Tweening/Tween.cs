namespace Korvine.Engine;

/// <summary>
/// A change over time. It starts by itself in the coming animation phase, unless it is paused or put into a
/// <see cref="Sequence"/>, and ends when its owner is destroyed. See <see cref="Tweens"/> for the ready-made ones.
/// </summary>
public abstract class Tween : IAnimation
{
    public const int Forever = -1;

    private readonly Scene scene = Scene.Current;
    private Action? completed;
    private float delay;
    private float elapsed;
    private int loops = 1;
    private int finishedLoops;
    private bool yoyo;
    private bool unscaled;
    private bool paused;
    private bool nested;
    private bool ending;

    private protected Tween(Node owner)
    {
        Owner = owner;
        Schedule();
    }

    /// <summary>Whether the tween has yet to end. A paused one has.</summary>
    public bool IsActive { get => field && !Owner.IsDestroyed; private set; } = true;

    public bool IsPlaying => IsActive && !paused;

    internal Node Owner { get; }

    internal object? Id { get; private set; }

    /// <summary>From the start to the end of the last loop; infinite for an endless tween.</summary>
    internal float TotalSeconds => loops == Forever ? float.PositiveInfinity : delay + Duration * loops;

    private protected abstract float Duration { get; }

    private protected Ease Curve { get; private set; }

    /// <summary>Counts advances and rewinds, which is how an advance learns that one of its callbacks has overtaken it.</summary>
    private protected int Pass { get; private set; }

    /// <summary>Ends every tween that has this id or this owner, where it stands and without its callbacks.</summary>
    public static void Kill(object id) => Array.ForEach(Find(id), static tween => tween.Kill());

    /// <summary>Jumps every tween that has this id or this owner to its end.</summary>
    public static void Complete(object id) => Array.ForEach(Find(id), static tween => tween.Complete());

    public Tween WithEase(Ease ease) => With(() => Curve = ease);

    public Tween WithDelay(float seconds) => With(() => delay = seconds);

    public Tween WithId(object id) => With(() => Id = id);

    /// <param name="yoyo">Every second loop runs backwards. Not for sequences.</param>
    public Tween WithLoops(int count, bool yoyo = false) => With(() => (loops, this.yoyo) = (count, yoyo));

    /// <summary>Runs on whatever the time scale.</summary>
    public Tween Unscaled() => With(() => unscaled = true);

    public Tween OnComplete(Action? callback) => With(() => completed += callback);

    public Tween Pause() => With(() => paused = true);

    public void Play()
    {
        paused = false;
        Schedule();
    }

    public void Kill() => IsActive = false;

    /// <summary>Jumps to the end and runs the callbacks on the way. An endless tween has no end, and plays on.</summary>
    public void Complete()
    {
        if (loops != Forever)
            Seek(elapsed = TotalSeconds);
    }

    bool IAnimation.Tick()
    {
        float delta = unscaled ? scene.Time.UnscaledDelta : scene.Time.Delta;
        if (!nested && IsPlaying && delta > 0)
            Seek(elapsed += delta);
        return !nested && IsActive;
    }

    internal void Nest() => nested = true;

    internal void Rewind()
    {
        (elapsed, finishedLoops, ending, IsActive) = (0, 0, false, true);
        Pass++;
        RewindLoop();
        if (IsActive)
            ShowStart();
    }

    /// <summary>Moves forward to a time since the start.</summary>
    internal void Seek(float seconds)
    {
        if (!IsActive || ending || seconds < delay)
            return;

        try
        {
            Advance(seconds - delay, isLast: seconds >= TotalSeconds);
        }
        catch (Exception e)
        {
            Kill();
            Log.Error(e);
        }
    }

    /// <summary>Shows the state at some seconds into one loop.</summary>
    private protected abstract void Sample(float seconds);

    private protected virtual void RewindLoop()
    {
    }

    private protected virtual void ShowStart()
    {
    }

    private protected bool IsStillIn(int pass) => IsActive && Pass == pass;

    private static Tween[] Find(object id) => [.. Scene.Current.Animations.ToArray().OfType<Tween>()
        .Where(tween => !tween.nested && (id.Equals(tween.Id) || id == tween.Owner))];

    private void Advance(float seconds, bool isLast)
    {
        int thisPass = ++Pass;
        ending = isLast;
        int lastLoop = loops == Forever ? int.MaxValue : loops - 1;
        int loop = isLast ? lastLoop : Duration > 0 ? Math.Min((int)(seconds / Duration), lastLoop) : 0;
        while (finishedLoops < loop)
        {
            SampleLoop(finishedLoops++, Duration);
            if (!IsStillIn(thisPass))
                return;
            RewindLoop();
        }

        SampleLoop(loop, isLast ? Duration : Math.Max(0, seconds - loop * Duration));
        if (!IsStillIn(thisPass))
            return;

        if (isLast)
        {
            IsActive = false;
            completed?.Invoke();
        }
        else if (loops == Forever)
        {
            // Keeps the clock small, or a float would stop counting frames after some hours. Pairs keep a yoyo in phase.
            int pairs = loop / 2;
            elapsed -= 2 * pairs * Duration;
            finishedLoops -= 2 * pairs;
        }
    }

    private void SampleLoop(int loop, float seconds) => Sample(yoyo && loop % 2 == 1 ? Duration - seconds : seconds);

    private void Schedule() => scene.Animations.Add(this);

    private Tween With(Action change)
    {
        change();
        return this;
    }
}

/// <summary>Drives a value by eased progress. It reads its start value when it first runs, not when it is made.</summary>
internal sealed class ValueTween(Node owner, float duration, Func<Action<float>> begin) : Tween(owner)
{
    private Action<float>? apply;

    private protected override float Duration => duration;

    private protected override void Sample(float seconds) =>
        (apply ??= begin())(duration > 0 ? Curve.Apply(seconds / duration) : 1);

    private protected override void ShowStart() => apply?.Invoke(0);
}
