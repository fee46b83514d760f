namespace Korvine.Engine;

/// <summary>A distance from each side of a rectangle: a margin, a padding or the border of a sliced sprite.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Edges(float all) : this(all, all, all, all)
    {
    }

    /// <summary>What the edges take from the width and the height.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);

    /// <summary>Reads one number, <c>[sides, top and bottom]</c> or <c>[left, top, right, bottom]</c>.</summary>
    public static Edges Read(Yaml value) => value.IsText ? new Edges(value.Float) : value.Items switch
    {
        [var x, var y] => new Edges(x.Float, y.Float, x.Float, y.Float),
        [var left, var top, var right, var bottom] => new Edges(left.Float, top.Float, right.Float, bottom.Float),
        _ => throw value.Error("expected one number, [x, y] or [left, top, right, bottom]"),
    };
}
