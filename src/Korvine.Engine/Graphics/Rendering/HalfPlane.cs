namespace Korvine.Engine;

/// <summary>A corner of a convex polygon on its way to the draw list. Coverage fades it out along a soft edge.</summary>
internal readonly record struct Corner(Vector2 Position, Vector2 TexturePoint, float Coverage = 1);

/// <summary>All that lies on one side of a line.</summary>
internal readonly record struct HalfPlane(Vector2 Normal, float Offset)
{
    public HalfPlane Opposite => new(-Normal, -Offset);

    /// <summary>The side of a point that <paramref name="inward"/> points to, after a transform.</summary>
    public static HalfPlane Through(Vector2 point, Vector2 inward, in Matrix3x2 transform)
    {
        Vector2 along = Vector2.TransformNormal(new Vector2(inward.Y, -inward.X), transform);
        Vector2 normal = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (transform.GetDeterminant() < 0 ? -1 : 1);
        return new HalfPlane(normal, Vector2.Dot(normal, Vector2.Transform(point, transform)));
    }

    /// <summary>How far inside a point lies.</summary>
    public float Depth(Vector2 point) => Vector2.Dot(Normal, point) - Offset;

    public HalfPlane Inset(float by) => this with { Offset = Offset + by };

    /// <summary>The points that lie less deep in this half plane than in another.</summary>
    public HalfPlane NearerThan(HalfPlane other) => new(other.Normal - Normal, other.Offset - Offset);

    /// <summary>Cuts the polygon in the first <paramref name="count"/> places, and returns how many it then fills.</summary>
    public int Cut(Span<Corner> polygon, int count)
    {
        int inside = 0;
        foreach (ref readonly Corner corner in polygon[..count])
            inside += Depth(corner.Position) >= 0 ? 1 : 0;
        if (inside == 0 || inside == count)
            return inside;

        Span<Corner> whole = stackalloc Corner[count];
        polygon[..count].CopyTo(whole);
        int kept = 0;
        for (int i = 0; i < count && kept + 2 <= polygon.Length; i++)
        {
            Corner from = whole[i], to = whole[(i + 1) % count];
            float fromDepth = Depth(from.Position), toDepth = Depth(to.Position);
            if (fromDepth >= 0)
                polygon[kept++] = from;
            if (fromDepth >= 0 != toDepth >= 0)
            {
                float t = fromDepth / (fromDepth - toDepth);
                polygon[kept++] = new Corner(
                    Vector2.Lerp(from.Position, to.Position, t),
                    Vector2.Lerp(from.TexturePoint, to.TexturePoint, t),
                    float.Lerp(from.Coverage, to.Coverage, t));
            }
        }

        return kept;
    }
}
