namespace Korvine.Game;

/// <summary>Popups and other steps that must follow one another. Only one runs at a time.</summary>
/// <param name="owner">Carries the wait for a popup whose class is busy.</param>
internal sealed class PopupQueue(Component owner)
{
    private const double LongestFlightSeconds = 5;

    private readonly Queue<Step> steps = new();
    private Step? running;

    public bool IsIdle => running is null;

    /// <summary>Counts the runs of the queue: each begins when it starts while idle and ends when it runs dry.</summary>
    public int Batch { get; private set; }

    public void Add(Action action) => steps.Enqueue(new Step(action, EndsByItself: false));

    /// <param name="isDue">Asked when the popup's turn has come; without it the popup is left out.</param>
    /// <param name="holdWhile">While it holds, the popup's turn waits.</param>
    public void Add<T>(Action<T>? openAction, Action? closeAction, bool caching, Func<bool>? isDue = null, Func<bool>? holdWhile = null)
        where T : UIBase =>
        steps.Enqueue(new Step(() => owner.StartRoutine(Show(openAction, closeAction, caching, isDue, holdWhile)), EndsByItself: true));

    public void AddAhead(Action addSteps)
    {
        Step[] waiting = [.. steps];
        steps.Clear();
        addSteps();
        foreach (Step step in waiting)
            steps.Enqueue(step);
    }

    public void Start()
    {
        if (running is not null)
            return;

        Batch++;
        RunNext();
    }

    public void Continue()
    {
        if (running is not { EndsByItself: true })
            RunNext();
    }

    /// <summary>A popup that is open stays so, but its closing no longer moves the queue.</summary>
    public void Clear()
    {
        steps.Clear();
        running = null;
    }

    private void RunNext()
    {
        if (steps.TryDequeue(out running))
            running.Run();
    }

    private IEnumerable<Wait> Show<T>(
        Action<T>? openAction, Action? closeAction, bool caching, Func<bool>? isDue, Func<bool>? holdWhile) where T : UIBase
    {
        Step? step = running;
        bool closed = false;

        // A request for a class that is loading would be dropped, and one for an open popup would take it over. Rewards that
        // are still flying to the HUD land first, so that they cross no popup's numbers; a flight cut short is not waited for
        // for ever.
        double waitingSince = Scene.Current.Time.Real;
        yield return Wait.Until(() => !UI.IsLoading<T>() && UI.GetUI<T>() is not { Active: true, IsClosed: false }
            && holdWhile?.Invoke() != true && (!Airborne.Any || Scene.Current.Time.Real - waitingSince > LongestFlightSeconds));
        if (!ReferenceEquals(running, step))
            yield break;

        if (isDue?.Invoke() == false)
            RunNext();
        else
            UI.OpenUI<T>(Open, Close, caching);

        void Open(T popup)
        {
            // Whoever opens the same popup meanwhile replaces the close callback.
            popup.OnUIHideAnother += Close;
            openAction?.Invoke(popup);
        }

        void Close()
        {
            if (closed)
                return;

            closed = true;
            Log.Guard(closeAction);
            if (ReferenceEquals(running, step))
                RunNext();
        }
    }

    private sealed record Step(Action Run, bool EndsByItself);
}
