namespace Korvine.Engine;

/// <summary>One running game: its tree of nodes and everything that moves them, frame by frame.</summary>
public sealed class Scene : IDisposable
{
    [ThreadStatic]
    private static Scene? current;

    private readonly Dictionary<Type, object> shared = [];
    private readonly Queue<Action> doomed = new();
    private readonly List<Action> preparations = [];

    public Scene(IHost host)
    {
        current = this;
        Host = host;
        Time = new FrameClock(host);
        Sprites = SpriteLibrary.Of(host.Content);
        Templates = TemplateLibrary.Of(host.Content, host.Game);
        Root = Node.CreateRoot();
        Input = new InputRouter(Root);
    }

    /// <summary>Raised after a frame's destruction, before it is drawn.</summary>
    public event Action? FrameEnded;

    /// <summary>Raised with true before the frames stop for a while, and with false before they go on.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Raised once before an orderly end. No frame follows.</summary>
    public event Action? Quitting;

    /// <summary>The scene of this thread. Each thread runs at most one, which lets tests run side by side.</summary>
    public static Scene Current => current ?? throw new InvalidOperationException("No scene runs on this thread.");

    public IHost Host { get; }

    public Node Root { get; }

    public FrameClock Time { get; }

    public InputRouter Input { get; }

    public SpriteLibrary Sprites { get; }

    public TemplateLibrary Templates { get; }

    public Loader Loader { get; } = new();

    public LayoutQueue Layout { get; } = new();

    public Mixer Audio { get; } = new();

    public ContentFolder Content => Host.Content;

    /// <summary>The source for everything that rules decide.</summary>
    public Random Random => Host.Random;

    /// <summary>The source for mere looks, kept apart so that a new sparkle does not change a seeded game.</summary>
    public Random CosmeticRandom { get; } = new(0);

    internal Queue<Component> Starting { get; } = new();

    internal TickList<Component> Updates { get; } = new(static component => component.RunUpdate());

    internal TickList<Routine> Routines { get; } = new(static routine => routine.Tick());

    internal TickList<Routine> EndOfFrameRoutines { get; } = new(static routine => routine.TickAtEndOfFrame());

    internal TickList<IAnimation> Animations { get; } = new(static animation => animation.Tick());

    /// <summary>The scene's one <typeparamref name="T"/>: the home of what would otherwise be static state.</summary>
    public T Shared<T>() where T : class, new() =>
        (T)(shared.TryGetValue(typeof(T), out object? known) ? known : shared[typeof(T)] = new T());

    /// <summary>Runs one frame.</summary>
    public void Step(float seconds)
    {
        Time.Advance(seconds);
        Audio.Advance(seconds);
        Input.Dispatch();
        Loader.Finish(Time.Frame);
        RunStarts();
        Updates.Tick();
        RunStarts();
        Routines.Tick();
        Animations.Tick();
        RunStarts();
        Layout.Flush();
        EndOfFrameRoutines.Tick();
        while (doomed.TryDequeue(out Action? destroy))
            destroy();
        Layout.Flush();
        RaiseGuarded(FrameEnded);
    }

    /// <summary>
    /// Prepares on a worker what the first showing of each screen would otherwise pay for in its frame: the code of the
    /// components and of round masks, the templates' files, the size of every sprite, then what the game has added with
    /// <see cref="PrepareAhead"/>, and last the collection of its own garbage. Nothing that a scene shows changes.
    /// </summary>
    public Task WarmUp()
    {
        Action[] extra = [.. preparations];
        return Task.Factory.StartNew(() =>
        {
            Templates.PrepareComponents();
            Templates.ReadAllSources();
            Sprites.ReadAllHeaders();
            ClipShape.WarmUp();
            foreach (Action prepare in extra)
            {
                try
                {
                    prepare();
                }
                catch (Exception)
                {
                    // Left for the main thread, which meets it again and reports it where it belongs.
                }
            }

            // What the warm-up has thrown away fills the youngest generation, whose collection would otherwise fall in
            // one of the first screens that the player opens. Collected now, it pauses the loading page instead.
            GC.Collect(0);
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>
    /// Adds to <see cref="WarmUp"/> the reading of something that a screen would otherwise read in the frame in which it
    /// first shows: a template that takes long to compile, or a file of the game's own. It runs on the worker, so it may
    /// touch only what is safe to share between threads, and must make what the main thread would have made.
    /// </summary>
    public void PrepareAhead(Action prepare) => preparations.Add(prepare);

    public void SetPaused(bool paused)
    {
        foreach (Action<bool> listener in Delegate.EnumerateInvocationList(PauseChanged))
            Log.Guard(paused, listener);
    }

    public void NotifyQuit()
    {
        RaiseGuarded(Quitting);
        Quitting = null;
    }

    /// <summary>Releases the shared objects. Like the end of a process, it runs no hook of any component.</summary>
    public void Dispose()
    {
        foreach (IDisposable resource in shared.Values.OfType<IDisposable>().ToArray())
            Log.Guard(resource.Dispose);
        shared.Clear();
        if (current == this)
            current = null;
    }

    internal void AtFrameEnd(Action destroy) => doomed.Enqueue(destroy);

    // One by one: a listener that fails must not keep a later one from saving the game.
    private static void RaiseGuarded(Action? listeners)
    {
        foreach (Action listener in Delegate.EnumerateInvocationList(listeners))
            Log.Guard(listener);
    }

    private void RunStarts()
    {
        while (Starting.TryDequeue(out Component? component))
            component.RunStart();
    }
}
