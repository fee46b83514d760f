namespace Qor;

public abstract partial class UIBase
{
    private const int ParticleOffset = 88;

    [Setting] private List<SortingOrder> sortingObjects = [];
    [Setting] private bool batchParticleOrder;

    private (SortingLayer? Layer, int Order)? originSortingData;
    private int saveOrderStack;

    public Canvas Canvas => Node.GetOrAdd<Canvas>();

    /// <summary>Whether the screen has been moved out of its own layer and order for a while.</summary>
    internal bool IsRaised => originSortingData is not null;

    /// <summary>Keeps the layer and order for <see cref="RecoverySortingData"/>. Saves nest.</summary>
    public virtual void SaveOringSortingData()
    {
        if (originSortingData is null)
            originSortingData = (Canvas.Layer, Canvas.Order);
        else
            saveOrderStack++;
    }

    /// <returns>Whether this undid the outermost save, and so put the layer and order back.</returns>
    public virtual bool RecoverySortingData()
    {
        if (saveOrderStack > 0)
        {
            saveOrderStack--;
            return false;
        }

        if (originSortingData is { } origin)
            (Canvas.Layer, Canvas.Order) = origin;
        originSortingData = null;
        return true;
    }

    /// <summary>Lifts the listed children and the particles above the screen. They then follow it through the stack.</summary>
    public void ReOderParticleInUIBase()
    {
        foreach (SortingOrder entry in sortingObjects)
            Lift(entry.target, entry.order);
        foreach (Particles particles in batchParticleOrder ? Node.GetAllInChildren<Particles>() : [])
            Lift(particles.Node, ParticleOffset);
    }

    private static void Lift(Node node, int offset)
    {
        Canvas canvas = node.GetOrAdd<Canvas>();
        (canvas.Order, canvas.Relative) = (offset, true);
    }

    private sealed class SortingOrder
    {
        [Bind] public Node target = null!;
        [Setting] public int order;
    }
}
