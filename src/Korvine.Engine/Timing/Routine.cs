/*
 * Runs an iterator until it yields a wait that has to last. Start makes the first run, and Tick or
 * TickAtEndOfFrame go on from there; they share Resume, which works the top of a stack where
 * nested steps lie above those that yielded them. Suspends records each wait. Once the routine is
 * over, Unwind disposes the iterators that are left.
 */
namespace Korvine.Engine;

/// <summary>
/// Work that is spread over frames, written as an iterator of <see cref="Wait"/>s. It ends with its last step,
/// with an exception, or when its owner is deactivated or destroyed.
/// </summary>
public sealed class Routine
{
    private readonly Scene scene = Scene.Current;
    private readonly Stack<IEnumerator<Wait>> steps = new();
    private readonly Node owner;
    private readonly int ownerDeactivations;
    private readonly Action<Exception>? onFailure;
    private Wait wait;
    private long waitingSince;
    private double deadline;
    private bool stopped;

    private Routine(Node owner, Action<Exception>? onFailure) =>
        (this.owner, ownerDeactivations, this.onFailure) = (owner, owner.Deactivations, onFailure);

    /// <summary>
    /// The count is compared with the one taken at the start, so activating the owner again does
    /// not revive the routine.
    /// </summary>
    public bool IsRunning => !stopped && !owner.IsDestroyed && owner.Deactivations == ownerDeactivations;

    /// <summary>Runs the first step before it returns.</summary>
    /// <param name="onFailure">Told, after the log, of an exception that has ended the routine, in any step of it.</param>
    public static Routine Start(Node owner, IEnumerable<Wait> steps, Action<Exception>? onFailure = null)
    {
        var routine = new Routine(owner, onFailure);
        routine.steps.Push(steps.GetEnumerator());
        routine.Resume();
        if (routine.IsRunning)
            routine.scene.Routines.Add(routine);
        else
            routine.Unwind();
        return routine;
    }

    public static Routine After(Node owner, Wait wait, Action callback)
    {
        return Start(owner, Steps());

        IEnumerable<Wait> Steps()
        {
            yield return wait;
            callback();
        }
    }

    /// <summary>
    /// Only sets a flag: a step in progress runs on to its next yield, and pending finally blocks
    /// wait until Tick or Start unwinds.
    /// </summary>
    public void Stop() => stopped = true;

    internal bool Tick()
    {
        // A wait begun in this frame is not looked at before the next one, so even Seconds(0)
        // costs a frame.
        if (scene.Time.Frame > waitingSince)
            Resume(onlyIfDue: true);
        if (IsRunning)
            return true;

        Unwind();
        return false;
    }

    internal bool TickAtEndOfFrame()
    {
        Resume();
        return IsRunning && wait.Kind == WaitKind.EndOfFrame;
    }

    // Lets the finally blocks of an interrupted routine run.
    private void Unwind()
    {
        while (steps.TryPop(out IEnumerator<Wait>? step))
            Log.Guard(step, static step => step.Dispose());
    }

    /// <summary>
    /// An end-of-frame wait is never due here; TickAtEndOfFrame resumes it without asking.
    /// </summary>
    private bool IsDue() => wait.Kind switch
    {
        WaitKind.Seconds => scene.Time.Now >= deadline,
        WaitKind.RealSeconds => scene.Time.Real >= deadline,
        WaitKind.Until => ((Func<bool>)wait.Subject!)(),
        _ => wait.Kind == WaitKind.NextFrame,
    };

    private void Resume(bool onlyIfDue = false)
    {
        try
        {
            // Checked inside the try, so that an exception from an Until condition also ends the
            // routine and is reported.
            if (onlyIfDue && !(IsRunning && IsDue()))
                return;

            // A finished nested iterator is popped and its parent goes on in the same call, so no
            // frame is lost between them.
            while (IsRunning)
            {
                if (!steps.TryPeek(out IEnumerator<Wait>? step))
                    stopped = true;
                else if (!step.MoveNext())
                    steps.Pop().Dispose();
                else if (Suspends(step.Current))
                    return;
            }
        }
        catch (Exception e)
        {
            stopped = true;
            Log.Error(e);
            if (onFailure is not null)
                Log.Guard(e, onFailure);
        }
    }

    private bool Suspends(Wait next)
    {
        wait = next;
        waitingSince = scene.Time.Frame;
        deadline = next.Duration + (next.Kind == WaitKind.RealSeconds ? scene.Time.Real : scene.Time.Now);
        if (next.Kind == WaitKind.EndOfFrame)
            scene.EndOfFrameRoutines.Add(this);
        if (next.Kind == WaitKind.Nested)
            steps.Push(((IEnumerable<Wait>)next.Subject!).GetEnumerator());
        // False lets Resume loop on at once, into nested steps just pushed or past a condition
        // that already holds.
        return next.Kind != WaitKind.Nested && !(next.Kind == WaitKind.Until && IsDue());
    }
}
