namespace Korvine.Engine;

/// <summary>Keeps a node where it is, although its parent has a layout group.</summary>
public sealed class IgnoreLayout : Component;

/// <summary>
/// Covers the children that its parent's layout group places, and reaches beyond them by its margin, as a tray under a row of
/// buttons whose number changes. It hides while the group places none.
/// </summary>
public sealed class Backdrop : Component
{
    [Setting(Main = true)]
    public Edges Margin { get; set; }

    internal void Cover(List<Node> items)
    {
        Node.Active = items.Count > 0;
        if (items.Count == 0)
            return;

        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Node item in items)
        {
            Vector2 corner = item.LocalPosition + item.Rect.Min * item.Scale, other = item.LocalPosition + item.Rect.Max * item.Scale;
            (min, max) = (Vector2.Min(min, Vector2.Min(corner, other)), Vector2.Max(max, Vector2.Max(corner, other)));
        }

        var cover = new Rect(min.X - Margin.Left, min.Y - Margin.Bottom, max.X + Margin.Right, max.Y + Margin.Top);
        Node.Size = cover.Size;
        Node.LocalPosition = cover.Min + cover.Size * Node.Pivot;
    }
}

/// <summary>Places the node's active children, and does so again whenever they or the node change.</summary>
public abstract class LayoutGroup : Component, ILayout
{
    private readonly List<Node> items = [];
    private readonly List<Backdrop> backdrops = [];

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
        backdrops.Clear();
        foreach (Node child in Node.ChildSpan)
        {
            if (child.Get<Backdrop>() is { } backdrop)
                backdrops.Add(backdrop);
            else if (child.Active && child.Get<IgnoreLayout>() is null)
                items.Add(child);
        }

        Arrange(items);
        foreach (Backdrop backdrop in backdrops)
            backdrop.Cover(items);
    }

    internal override void OnResized() => LayoutQueue.Invalidate(this);

    internal override void OnChildrenChanged() => LayoutQueue.Invalidate(this);

    protected override void OnEnable() => LayoutQueue.Invalidate(this);

    private protected static void PutCenter(Node child, Vector2 center) =>
        child.LocalPosition = center - child.Rect.Center * child.Scale;

    private protected abstract void Arrange(List<Node> children);
}
