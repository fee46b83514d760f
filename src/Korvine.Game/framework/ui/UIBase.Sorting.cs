namespace Qor;

public abstract partial class UIBase
{
    private const int ParticleOffset = 88;

    // As long as a popup's shade takes to come in, so that the screen goes while the shade arrives.
    private const float CoverSeconds = 0.16f;

    [Setting] private List<SortingOrder> sortingObjects = [];
    [Setting] private bool batchParticleOrder;

    private (SortingLayer? Layer, int Order)? originSortingData;
    private int saveOrderStack;
    private readonly object coverFade = new();
    private bool covered;

    public Canvas Canvas => Node.GetOrAdd<Canvas>();

    /// <summary>
    /// Whether the popup below stays in sight under this one's shade instead of fading out, as the shop does under the
    /// receipt of a purchase: the player is still where they were, and goes on there. Read whenever the popups are stacked.
    /// </summary>
    public virtual bool KeepsBelowInSight => false;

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

    /// <summary>
    /// Fades the whole screen out while another popup lies over it, so that the upper popup's shade stands alone and no ribbon,
    /// close button or banner of this one shows round its edges. It comes back at once, under the shade that is leaving.
    /// </summary>
    internal void SetCovered(bool value)
    {
        if (covered == value)
            return;

        covered = value;
        Tween.Kill(coverFade);
        Group group = Node.GetOrAdd<Group>();
        if (value)
            group.FadeTo(0, CoverSeconds).Unscaled().WithId(coverFade);
        else
            group.Alpha = 1;
    }

    /// <summary>A screen that shows again starts uncovered.</summary>
    private void Uncover()
    {
        covered = true;
        SetCovered(false);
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
