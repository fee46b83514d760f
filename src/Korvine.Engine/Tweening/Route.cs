/*
 * Turns points into a chain of straight legs and finds the place at a given share of its length.
 * The constructor samples a spline if asked and sums up the distance to each corner. PointAt
 * searches those sums for the leg and interpolates within it.
 */
namespace Korvine.Engine;

/// <summary>A way through points that can be walked at an even pace.</summary>
internal sealed class Route
{
    private const int StepsPerCurve = 12;

    private readonly Vector2[] corners;
    private readonly float[] distances;

    public Route(Vector2[] points, bool smooth)
    {
        int steps = (points.Length - 1) * StepsPerCurve;
        // Each curve is sampled from its start but not at its end, so the last point is added: 3
        // points give 24 samples and 25 corners.
        corners = smooth ? [.. Enumerable.Range(0, steps).Select(step => OnCurve(points, step)), points[^1]] : points;
        distances = new float[corners.Length];
        for (int i = 1; i < corners.Length; i++)
            distances[i] = distances[i - 1] + Vector2.Distance(corners[i - 1], corners[i]);
    }

    public Vector2 PointAt(float share)
    {
        float distance = share * distances[^1];
        for (int i = 1; i < corners.Length; i++)
        {
            float leg = distances[i] - distances[i - 1];
            // Legs without length are skipped, because the share within them would divide by zero.
            if (distances[i] > distance && leg > 0)
                return Vector2.Lerp(corners[i - 1], corners[i], (distance - distances[i - 1]) / leg);
        }

        return corners[^1];
    }

    // A Catmull-Rom spline, with the end points doubled.
    private static Vector2 OnCurve(Vector2[] points, int step)
    {
        int i = step / StepsPerCurve;
        float t = step % StepsPerCurve / (float)StepsPerCurve;
        Vector2 a = points[Math.Max(i - 1, 0)], b = points[i], c = points[i + 1], d = points[Math.Min(i + 2, points.Length - 1)];
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }
}
