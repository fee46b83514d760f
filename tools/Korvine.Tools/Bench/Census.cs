using System.Globalization;
using Korvine.Engine;
using R3;

namespace Korvine.Tools;

/// <summary>How much a scene holds: its nodes and components, the live subscriptions, and the managed heap.</summary>
internal readonly record struct Census(int Nodes, int Components, int Subscriptions, double HeapMegabytes)
{
    /// <summary>Subscriptions are counted from when this was first called.</summary>
    public static Census Take(Scene scene)
    {
        ObservableTracker.EnableTracking = true;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        int subscriptions = 0;
        ObservableTracker.ForEachActiveTask(_ => subscriptions++);
        return new Census(scene.Root.SelfAndDescendants().Count(), scene.Root.GetAllInChildren<Component>().Count(),
            subscriptions, GC.GetTotalMemory(forceFullCollection: true) / 1e6);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Nodes} nodes, {Components} components, {Subscriptions} subscriptions, heap {HeapMegabytes:0.0} MB");
}
