namespace Korvine.Engine;

/// <summary>Lines the children up from left to right.</summary>
public sealed class Row() : Line(axis: 0);

/// <summary>Lines the children up from top to bottom.</summary>
public sealed class Column() : Line(axis: 1);

/// <summary>What <see cref="Row"/> and <see cref="Column"/> share.</summary>
public abstract class Line(int axis) : LayoutGroup
{
    [Setting(Main = true)]
    public float Spacing { get; set; }

    /// <summary>Resizes the children to equal shares of the node's length.</summary>
    [Setting]
    public bool Share { get; set; }

    /// <summary>Starts with the last child.</summary>
    [Setting]
    public bool Reverse { get; set; }

    private protected override void Arrange(List<Node> children)
    {
        if (Reverse)
            children.Reverse();

        float gaps = Spacing * Math.Max(children.Count - 1, 0);
        float length = gaps;
        foreach (Node child in children)
        {
            if (Share)
                child.Size = child.Size.WithElement(axis, (Inner.Size[axis] - gaps) / children.Count);
            length += child.Size[axis];
        }

        if (Fit)
            Node.Size = Node.Size.WithElement(axis, length + Padding.Total[axis]);

        Rect inner = Inner;
        float direction = axis == 0 ? 1 : -1;
        float edge = inner.Min[axis] + (inner.Size[axis] - length) * Align[axis] + (axis == 0 ? 0 : length);
        foreach (Node child in children)
        {
            Vector2 across = inner.Min + (inner.Size - child.Size) * Align + child.Size / 2;
            PutCenter(child, across.WithElement(axis, edge + direction * child.Size[axis] / 2));
            edge += direction * (child.Size[axis] + Spacing);
        }
    }
}
