namespace Korvine.Engine;

/// <summary>Keeps a node where it is, although its parent has a layout group.</summary>
public sealed class IgnoreLayout : Component;

/// <summary>Places the node's active children, and does so again whenever they or the node change.</summary>
public abstract class LayoutGroup : Component, ILayout
{
    private readonly List<Node> items = [];

    [Setting]
    public Edges Padding { get; set; }

    /// <summary>Where the children gather in spare room: [0, 1] is the upper left, [0.5, 0.5] the middle.</summary>
    [Setting]
    public Vector2 Align { get; set; } = new(0.5f);

    /// <summary>Makes the node as long as its children need, as the content of a scroll view must be.</summary>
    [Setting]
    public bool Fit { get; set; }

    private protected Rect Inner => Node.Rect.Shrink(Padding);

    void ILayout.Arrange()
    {
        items.Clear();
        foreach (Node child in Node.ChildSpan)
        {
            if (child.Active && child.Get<IgnoreLayout>() is null)
                items.Add(child);
        }

        Arrange(items);
    }

    internal override void OnResized() => LayoutQueue.Invalidate(this);

    internal override void OnChildrenChanged() => LayoutQueue.Invalidate(this);

    protected override void OnEnable() => LayoutQueue.Invalidate(this);

    private protected static void PutCenter(Node child, Vector2 center) =>
        child.LocalPosition = center - child.Rect.Center * child.Scale;

    private protected abstract void Arrange(List<Node> children);
}
