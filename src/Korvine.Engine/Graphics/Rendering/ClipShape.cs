namespace Korvine.Engine;

/// <summary>A mask's outline in pixels. Polygons are cut to it before they reach the card, so a mask breaks no batch.</summary>
internal sealed class ClipShape
{
    /// <summary>Room for a quad after every cut that a few nested round masks can make.</summary>
    public const int MostCorners = 96;

    private const int StepsPerCorner = 8;

    private readonly List<HalfPlane> sides = [];
    private ClipShape? outer;
    private bool round;

    /// <summary>Nothing outside this is seen, through this shape and those around it.</summary>
    public Rect Bounds { get; private set; }

    public void Set(Rect rect, float radius, in Matrix3x2 toPixels, ClipShape? around)
    {
        outer = around;
        Bounds = rect.IsEmpty ? default : rect.Bounds(toPixels);
        Bounds = around?.Bounds.Intersect(Bounds) ?? Bounds;
        radius = Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2);
        round = radius > 0;
        Rect core = rect.Shrink(new Edges(radius));
        int count = round ? 4 * StepsPerCorner : 4;
        sides.Clear();
        for (int i = 0; i < count; i++)
        {
            var (sin, cos) = float.SinCosPi(2f * i / count);
            var outward = new Vector2(cos, sin);
            var centre = new Vector2(cos > 0 ? core.Max.X : core.Min.X, sin > 0 ? core.Max.Y : core.Min.Y);
            sides.Add(HalfPlane.Through(centre + outward * radius, -outward, toPixels));
        }
    }

    /// <summary>
    /// Cuts a quad to a round shape inside a square one, so that the code of both is compiled before a frame needs it.
    /// Cutting to a round shape takes too long to compile for the frame that first shows one.
    /// </summary>
    public static void WarmUp()
    {
        ClipShape square = new(), rounded = new();
        square.Set(new Rect(0, 0, 100, 100), 0, Matrix3x2.Identity, null);
        rounded.Set(new Rect(10, 10, 90, 90), 20, Matrix3x2.Identity, square);
        Span<Corner> quad = stackalloc Corner[MostCorners];
        Vector2[] corners = [new(0, 0), new(0, 100), new(100, 100), new(100, 0)];
        for (int i = 0; i < corners.Length; i++)
            quad[i] = new Corner(corners[i], default);
        rounded.Draw(quad, corners.Length, new Ink(0, Color.White, Vector3.One), new DrawList());
    }

    /// <summary>Adds what is seen of a polygon. Its buffer must have room to grow, and is spoilt.</summary>
    public void Draw(Span<Corner> polygon, int count, in Ink ink, DrawList list)
    {
        if (round)
        {
            DrawRound(polygon, count, ink, list);
            return;
        }

        foreach (HalfPlane side in sides)
            count = side.Cut(polygon, count);
        PassOn(polygon, count, ink, list);
    }

    // A strip one pixel wide is split off along each side and faded, which smooths the curves.
    private void DrawRound(Span<Corner> polygon, int count, in Ink ink, DrawList list)
    {
        Span<Corner> strip = stackalloc Corner[MostCorners];
        for (int i = 0; i < sides.Count; i++)
        {
            HalfPlane side = sides[i];
            polygon[..count].CopyTo(strip);
            int stripCount = side.Inset(0.5f).Opposite.Cut(strip, count);
            if (stripCount == 0)
                continue;

            stripCount = side.Inset(-0.5f).Cut(strip, stripCount);
            stripCount = side.NearerThan(sides[(i + 1) % sides.Count]).Cut(strip, stripCount);
            stripCount = side.NearerThan(sides[(i + sides.Count - 1) % sides.Count]).Cut(strip, stripCount);
            foreach (ref Corner corner in strip[..stripCount])
                corner = corner with { Coverage = corner.Coverage * Math.Clamp(side.Depth(corner.Position) + 0.5f, 0, 1) };
            PassOn(strip, stripCount, ink, list);
        }

        foreach (HalfPlane side in sides)
            count = side.Inset(0.5f).Cut(polygon, count);
        PassOn(polygon, count, ink, list);
    }

    private void PassOn(Span<Corner> polygon, int count, in Ink ink, DrawList list)
    {
        if (outer is null)
            list.Add(polygon[..count], ink);
        else if (count > 0)
            outer.Draw(polygon, count, ink, list);
    }
}
