namespace Korvine.Engine;

/// <summary>A load that has been asked for.</summary>
public sealed class PendingLoad
{
    internal PendingLoad(Node? owner, long frame, Action finish) => (Owner, Frame, Finish) = (owner, frame, finish);

    public bool IsCancelled { get; private set; }

    internal Node? Owner { get; }

    internal long Frame { get; }

    internal Action Finish { get; }

    public void Cancel() => IsCancelled = true;
}

/// <summary>
/// Loads by address. They finish in a later frame, in the order of asking, and not at all once their owner is destroyed.
/// </summary>
public sealed class Loader
{
    private readonly Queue<PendingLoad> pending = new();

    /// <summary>A template that is missing or broken is logged, and <paramref name="failed"/> runs instead.</summary>
    public PendingLoad Load(string address, Node? owner, Action<Template> loaded, Action? failed = null) =>
        Load(() => Scene.Current.Templates.Get(address), owner, loaded, _ => failed?.Invoke());

    /// <summary>Loads whatever <paramref name="read"/> makes of the content.</summary>
    public PendingLoad Load<T>(Func<T> read, Node? owner, Action<T> loaded, Action<ContentException>? failed = null)
    {
        var load = new PendingLoad(owner, Scene.Current.Time.Frame, () =>
        {
            T asset;
            try
            {
                asset = read();
            }
            catch (ContentException e)
            {
                Log.Error(e);
                failed?.Invoke(e);
                return;
            }

            loaded(asset);
        });
        pending.Enqueue(load);
        return load;
    }

    internal void Finish(long frame)
    {
        while (pending.TryPeek(out PendingLoad? load) && load.Frame < frame)
        {
            pending.Dequeue();
            if (!load.IsCancelled && load.Owner is not { IsDestroyed: true })
                Log.Guard(load.Finish);
        }
    }
}
