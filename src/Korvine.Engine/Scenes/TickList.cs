namespace Korvine.Engine;

/// <summary>Something that moves in the frame's animation phase: a tween, an animator or a particle emitter.</summary>
internal interface IAnimation
{
    bool Tick();
}

/// <summary>
/// Things that are called once a frame, in the order they joined, until they answer false.
/// What joins during a pass is first called in the next one.
/// </summary>
internal sealed class TickList<T>(Func<T, bool> tick) where T : class
{
    private readonly List<T> items = [];
    private readonly HashSet<T> members = new(ReferenceEqualityComparer.Instance);

    public void Add(T item)
    {
        if (members.Add(item))
            items.Add(item);
    }

    public void Tick()
    {
        int count = items.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            T item = items[i];
            if (Survives(item))
                items[kept++] = item;
            else
                members.Remove(item);
        }

        items.RemoveRange(kept, count - kept);
    }

    public T[] ToArray() => [.. items];

    private bool Survives(T item)
    {
        try
        {
            return tick(item);
        }
        catch (Exception e)
        {
            Log.Error(e);
            return true;
        }
    }
}
