namespace Korvine.Engine;

/// <summary>A component that sizes or places nodes when asked to.</summary>
internal interface ILayout
{
    bool IsRunning { get; }

    void Arrange();
}

/// <summary>The layouts that are out of date. They are arranged once a frame, or when someone needs the result now.</summary>
public sealed class LayoutQueue
{
    // Far more than any screen needs; only layouts that keep resizing each other get here.
    private const int MostArrangements = 20_000;

    private readonly Queue<ILayout> stale = new();
    private readonly HashSet<ILayout> queued = [];

    /// <summary>Brings every active layout up to date.</summary>
    public void Flush()
    {
        for (int done = 0; stale.TryDequeue(out ILayout? layout); done++)
        {
            if (done == MostArrangements)
                Log.Error($"The layout of '{(layout as Component)?.Node}' does not settle.");
            if (layout.IsRunning && done < MostArrangements)
                Log.Guard(layout, static layout => layout.Arrange());

            // Only now, so that a layout is not queued again by its own changes.
            queued.Remove(layout);
        }
    }

    /// <summary>A layout that is not running is ignored; it asks again when it is enabled.</summary>
    internal static void Invalidate(ILayout layout)
    {
        if (layout.IsRunning && Scene.Current.Layout is var self && self.queued.Add(layout))
            self.stale.Enqueue(layout);
    }
}
