namespace Korvine.Engine;

/// <summary>Centres the children in equal cells, row by row from the top. It does not resize them.</summary>
public sealed class Grid : LayoutGroup
{
    [Setting]
    public Vector2 Cell { get; set; } = new(100);

    [Setting]
    public Vector2 Spacing { get; set; }

    /// <summary>0 for as many as fit.</summary>
    [Setting]
    public int Columns { get; set; }

    /// <summary>Aligns a last row that is not full by itself, instead of keeping to the columns.</summary>
    [Setting]
    public bool AlignLastRow { get; set; }

    private protected override void Arrange(List<Node> children)
    {
        Vector2 step = Cell + Spacing;
        int columns = Columns > 0 ? Columns : Math.Max(1, (int)((Inner.Width + Spacing.X) / step.X));
        int rows = (children.Count + columns - 1) / columns;
        float height = Math.Max(0, rows * step.Y - Spacing.Y);
        if (Fit)
            Node.Height = height + Padding.Total.Y;

        Rect inner = Inner;
        float top = inner.Min.Y + (inner.Height - height) * Align.Y + height;
        for (int i = 0; i < children.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            int cells = AlignLastRow ? Math.Min(columns, children.Count - row * columns) : columns;
            float left = inner.Min.X + (inner.Width - (cells * step.X - Spacing.X)) * Align.X;
            PutCenter(children[i], new Vector2(left + column * step.X + Cell.X / 2, top - row * step.Y - Cell.Y / 2));
        }
    }
}
