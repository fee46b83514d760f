namespace Korvine.Engine;

/// <summary>An animated departure from a node's placement: offset and rotation are added, scale and alpha multiply.</summary>
public readonly record struct Pose(Vector2 Offset, Vector2 Scale, float Rotation, float Alpha)
{
    public static Pose Rest => new(Vector2.Zero, Vector2.One, 0, 1);

    public static Pose Lerp(in Pose a, in Pose b, float t) => new(
        Vector2.Lerp(a.Offset, b.Offset, t),
        Vector2.Lerp(a.Scale, b.Scale, t),
        float.Lerp(a.Rotation, b.Rotation, t),
        float.Lerp(a.Alpha, b.Alpha, t));
}
