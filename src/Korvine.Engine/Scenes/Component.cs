using System.Collections.Concurrent;
using System.Reflection;
using R3;

namespace Korvine.Engine;

/// <summary>
/// A piece of behaviour or looks on a <see cref="Engine.Node"/>. The hooks run in the order create, enable, start,
/// update, disable, destroy; one that throws is logged and the frame goes on.
/// </summary>
public abstract class Component
{
    private static readonly ConcurrentDictionary<Type, bool> hasUpdate = new();

    private bool created;
    private bool started;
    private bool removed;
    private CompositeDisposable? untilDisabled;
    private CompositeDisposable? untilDestroyed;

    public Node Node { get; internal set; } = null!;

    /// <summary>The component's own switch. A disabled component is not updated, drawn or hit.</summary>
    [Setting]
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshRunning();
        }
    } = true;

    /// <summary>Short for <c>Node.Active</c>.</summary>
    public bool Active { get => Node.Active; set => Node.Active = value; }

    /// <summary>Whether the component is between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed => removed || Node.IsDestroyed;

    protected static Scene Scene => Scene.Current;

    protected static FrameClock Time => Scene.Current.Time;

    /// <summary>Subscriptions added here end when the component is disabled.</summary>
    protected CompositeDisposable UntilDisabled => untilDisabled ??= [];

    /// <summary>Subscriptions added here end when the component is destroyed.</summary>
    protected CompositeDisposable UntilDestroyed => untilDestroyed ??= [];

    /// <summary>Runs the routine's first step at once. It ends early when the node is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps, Action<Exception>? onFailure = null) =>
        Routine.Start(Node, steps, onFailure);

    /// <summary>Calls back after a wait, unless the node is deactivated or destroyed first.</summary>
    public Routine After(Wait wait, Action callback) => Routine.After(Node, wait, callback);

    internal void EnsureCreated()
    {
        if (created || !Node.ActiveInScene)
            return;

        created = true;
        Log.Guard(this, static self => self.OnCreate());
    }

    internal void RefreshRunning()
    {
        if (!created || IsRunning == (Enabled && Node.ActiveInScene && !removed))
            return;

        IsRunning = !IsRunning;
        if (!IsRunning)
        {
            // First, because the hook may enable the component again, and with it new subscriptions.
            Log.Guard(untilDisabled, static subscriptions => subscriptions?.Clear());
            Log.Guard(this, static self => self.OnDisable());
            return;
        }

        if (!started)
            Scene.Starting.Enqueue(this);
        if (hasUpdate.GetOrAdd(GetType(), OverridesUpdate))
            Scene.Updates.Add(this);
        Log.Guard(this, static self => self.OnEnable());
    }

    internal void RunStart()
    {
        if (started || !IsRunning)
            return;

        started = true;
        Log.Guard(this, static self => self.OnStart());
    }

    internal bool RunUpdate()
    {
        RunStart();
        if (IsRunning)
            Update();
        return IsRunning;
    }

    internal void RunDestroy()
    {
        if (removed)
            return;

        removed = true;
        RefreshRunning();
        if (created)
            Log.Guard(this, static self => self.OnDestroy());
        untilDisabled?.Dispose();
        untilDestroyed?.Dispose();
    }

    /// <summary>Changes how this node and all below it are drawn and hit.</summary>
    internal virtual void ApplyStyle(ref DrawStyle style)
    {
    }

    /// <summary>The node's rectangle has changed. Only note it here: the tree must not change under the caller.</summary>
    internal virtual void OnResized()
    {
    }

    /// <summary>A child came, went, moved in the order, or changed its size or activity. Only note it here.</summary>
    internal virtual void OnChildrenChanged()
    {
    }

    /// <summary>Runs once, when the node is first active in the scene. Bound fields are already filled.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs once, before the first update.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs only if <see cref="OnCreate"/> has.</summary>
    protected virtual void OnDestroy()
    {
    }

    private static bool OverridesUpdate(Type type) =>
        type.GetMethod(nameof(Update), BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component);
}
