namespace Korvine.Engine;

/// <summary>An axis-aligned rectangle. Y points up, so <see cref="Min"/> is the lower left corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Rect(float left, float bottom, float right, float top) : this(new Vector2(left, bottom), new Vector2(right, top))
    {
    }

    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    public float Width => Max.X - Min.X;

    public float Height => Max.Y - Min.Y;

    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    /// <summary>The point at a share of the size: (0, 0) is the lower left corner, (1, 1) the upper right.</summary>
    public Vector2 PointAt(Vector2 share) => Min + Size * share;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Overlaps(Rect other) => !Intersect(other).IsEmpty;

    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Shrink(Edges by) => new(Min.X + by.Left, Min.Y + by.Bottom, Max.X - by.Right, Max.Y - by.Top);

    /// <summary>The smallest upright rectangle around this one after a transform.</summary>
    public Rect Bounds(in Matrix3x2 transform)
    {
        Vector2 half = Vector2.Abs(Size) / 2;
        Vector2 reach = Vector2.Abs(new Vector2(transform.M11, transform.M12)) * half.X
            + Vector2.Abs(new Vector2(transform.M21, transform.M22)) * half.Y;
        Vector2 center = Vector2.Transform(Center, transform);
        return new Rect(center - reach, center + reach);
    }
}
