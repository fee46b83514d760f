namespace Korvine.Engine;

/// <summary>
/// Plays the states of an <see cref="AnimationSet"/> on the nodes below it. A new state shows at once; triggers, events and
/// listeners are handled in the frame's animation phase. Disabling it drops its state and triggers.
/// </summary>
public sealed class Animator : Component, IAnimation
{
    // A chain of empty states is passed in one frame; a circle of them must not hang it.
    private const int MostChangesAFrame = 8;

    private readonly List<string> triggers = [];
    private readonly HashSet<string> flags = [];
    private readonly Dictionary<AnimationState, string> clipNames = [];
    private Rig? rig;
    private AnimationState? state;
    private AnimationState? announced;
    private int visit;
    private int announcedVisit;
    private int nextEvent;
    private float time;
    private float fadeSeconds;
    private float fadeLeft;
    private bool ended;

    /// <summary>Raised with a clip's name each time it has played to its end, never for one that was interrupted.</summary>
    public event Action<string>? ClipEnded;

    [Setting(Main = true)]
    public AnimationSet? Set
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            OnDisable();
            if (IsRunning)
                OnEnable();
        }
    }

    [Setting]
    public float Speed { get; set; } = 1;

    /// <summary>Plays on whatever the time scale.</summary>
    [Setting]
    public bool Unscaled { get; set; }

    /// <summary>Starts the first state at a random point, so that a crowd does not move in step.</summary>
    [Setting]
    public bool Stagger { get; set; }

    /// <summary>Put before the names that <see cref="ClipEnded"/> reports, so that one set can serve many figures.</summary>
    [Setting]
    public string ClipPrefix
    {
        get;
        set
        {
            field = value;
            clipNames.Clear();
        }
    } = "";

    /// <summary>The name of the state that is showing; empty while there is none.</summary>
    public string State => state?.Name ?? "";

    private Rig Rig => rig is not null && rig.Set == Set
        ? rig
        : rig = new Rig(Set ?? throw new InvalidOperationException($"The animator of '{Node}' has no set."), Node);

    public bool HasState(string name) => Set?.Find(name) is not null;

    /// <summary>Plays a state from its start, also when it is already playing.</summary>
    public void Play(string name) => Enter(Require(name), Rig.Set.Fade);

    /// <summary>A trigger stays set until a state has a use for it.</summary>
    public void SetTrigger(string name)
    {
        if (!triggers.Contains(name))
            triggers.Add(name);
    }

    public void ResetTrigger(string name) => triggers.Remove(name);

    public void ResetTriggers() => triggers.Clear();

    public void SetFlag(string name, bool value) => _ = value ? flags.Add(name) : flags.Remove(name);

    /// <summary>Throws a <see cref="ContentException"/> when the set names a node or method that is not there.</summary>
    public void Verify() => _ = Rig;

    bool IAnimation.Tick()
    {
        float delta = (Unscaled ? Time.UnscaledDelta : Time.Delta) * Speed;
        for (int i = 0; i < MostChangesAFrame && IsRunning && state is not null; i++)
        {
            Announce();
            if (state is not null && announcedVisit == visit && !TakeTransition())
            {
                Advance(delta);
                delta = 0;
            }

            if (announcedVisit == visit)
                break;
        }

        return IsRunning;
    }

    protected override void OnEnable()
    {
        if (state is null && Set is not null)
        {
            Enter(Rig.Set.Start, fade: 0);
            if (Stagger)
                time = Scene.CosmeticRandom.NextSingle() * Rig.Set.Start.Length;
        }

        Scene.Animations.Add(this);
    }

    protected override void OnDisable()
    {
        state = announced = null;
        visit++;
        triggers.Clear();
    }

    private AnimationState Require(string name) =>
        Rig.Set.Find(name) ?? throw new ArgumentException($"The animator of '{Node}' has no state '{name}'.", nameof(name));

    private void Enter(AnimationState next, float fade)
    {
        fadeSeconds = fadeLeft = state is null ? 0 : fade;
        (state, time, nextEvent, ended) = (next, 0, 0, false);
        visit++;
        Rig.HoldPoses();
        Show(next);
    }

    private void Show(AnimationState shown) =>
        Rig.Show(shown, Math.Min(time, shown.Length), fadeLeft > 0 ? 1 - fadeLeft / fadeSeconds : 1);

    private void Announce()
    {
        if (announcedVisit == visit)
            return;

        AnimationState? left = announced;
        (announced, announcedVisit) = (null, visit);
        if (left is not null)
            Tell(left, static (behaviour, name) => behaviour.OnStateExit(name));
        if (announcedVisit == visit && (announced = state) is { } entered)
            Tell(entered, static (behaviour, name) => behaviour.OnStateEnter(name));

        // A behaviour that answers a state's entry by playing that state would otherwise hold it at its start for ever.
        if (announced is not null && announced == state)
            announcedVisit = visit;
    }

    private void Tell(AnimationState about, Action<IStateBehaviour, string> message)
    {
        foreach (Component component in Node.ComponentSpan)
        {
            if (component is IStateBehaviour behaviour)
                Log.Guard((message, behaviour, about.Name), static call => call.message(call.behaviour, call.Name));
        }
    }

    private bool TakeTransition()
    {
        for (int i = 0; i < triggers.Count; i++)
        {
            if (Rig.Set.StateAfter(state!, triggers[i]) is { } next)
            {
                triggers.RemoveAt(i);
                Enter(next, Rig.Set.Fade);
                return true;
            }
        }

        foreach (var (flag, value, next) in state!.Conditions)
        {
            if (flags.Contains(flag) == value)
            {
                Play(next.Text);
                return true;
            }
        }

        return false;
    }

    // Every callback may play another state or disable the animator, which shows as a new visit.
    private void Advance(float delta)
    {
        AnimationState playing = state!;
        int thisVisit = visit;
        if (!ended || fadeLeft > 0)
        {
            time += delta;
            fadeLeft -= delta;
            Show(playing);
        }

        while (visit == thisVisit && nextEvent < playing.Events.Length && playing.Events[nextEvent].Time <= time)
            Rig.Raise(playing.Events[nextEvent++].Method);
        if (visit == thisVisit)
            Tell(playing, static (behaviour, name) => behaviour.OnStateUpdate(name));
        if (visit != thisVisit || ended || time < playing.Length)
            return;

        if (playing.Loops)
            (time, nextEvent) = (time % playing.Length, 0);
        ended = !playing.Loops;
        if (ClipEnded is not null)
            Log.Guard((ClipEnded, Name: ClipName(playing)), static call => call.ClipEnded(call.Name));
        if (visit == thisVisit && playing.Next is { } next)
            Play(next.Text);
    }

    private string ClipName(AnimationState of) =>
        clipNames.TryGetValue(of, out string? name) ? name : clipNames[of] = ClipPrefix + of.Clip;
}
