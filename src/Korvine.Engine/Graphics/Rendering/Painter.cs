using SkiaSharp;

namespace Korvine.Engine;

/// <summary>
/// What a <see cref="Graphic"/> draws with. Whatever is at rest is drawn from pixels made for exactly that place; whatever
/// moves is filtered from a raster of about the right size, so that it glides and costs no new raster each frame.
/// </summary>
public sealed partial class Painter
{
    // Glyphs keep their place to a quarter of a pixel, or the letters of a word would dance.
    private const float GlyphSteps = 4;

    // Filtering softens what moves. For small things, such as the limbs of a cat, a finer raster makes up for that cheaply.
    private const float Oversampling = 1.4f;
    private const float MostOversampledPixels = 200 * 200;

    private static readonly White white = new();

    private readonly Atlas atlas;
    private readonly DrawList list;
    private readonly List<HalfPlane> cuts = [];
    private readonly Corner[] polygon = new Corner[ClipShape.MostCorners];
    private ClipShape clip = new();
    private Matrix3x2 view;
    private Matrix3x2 toPixels;
    private Vector2 scale;
    private Vector3 tone;
    private float alpha;
    private bool atRest;

    internal Painter(Atlas atlas, DrawList list) => (this.atlas, this.list) = (atlas, list);

    /// <summary>
    /// From the space being drawn in to the world. It starts as the node's. A graphic may change it, and what it draws
    /// from then on counts as moving.
    /// </summary>
    public Matrix3x2 Transform
    {
        get;
        set
        {
            atRest &= value == field;
            field = value;
            toPixels = value * view;
            scale = new Vector2(float.Hypot(toPixels.M11, toPixels.M12), float.Hypot(toPixels.M21, toPixels.M22));
        }
    }

    /// <summary>Whether a picture was left out since <see cref="Begin"/>, because its pixels are not ready yet.</summary>
    internal bool LeftOut { get; private set; }

    private bool Snaps => atRest && Math.Abs(toPixels.M12) + Math.Abs(toPixels.M21) < 1e-5f;

    private float ScreenScale => view.M11;

    /// <summary>Stretches a picture over a rectangle.</summary>
    public void Draw(IPicture picture, Rect area, Color color)
    {
        if (!Shows(area, color))
            return;
        if (picture is ISurface surface)
            DrawSurface(surface, area, color);
        else
            DrawGlyph(picture, area, color);
    }

    /// <summary>Fills a rectangle with a plain colour.</summary>
    public void Fill(Rect area, Color color)
    {
        if (Shows(area, color))
            AddQuad(atlas.Require(white), area, Rect.Around(white.Size / 2, Vector2.Zero), color);
    }

    internal void Begin(in Matrix3x2 world, in Matrix3x2 worldToPixels, in DrawStyle style, ClipShape shape, bool resting)
    {
        (view, clip, alpha) = (worldToPixels, shape, style.Alpha);
        Transform = world;
        atRest = resting;
        var (sin, cos) = float.SinCosPi(style.Tone.HueShift / 180);
        tone = new Vector3(cos * style.Tone.Saturation, sin * style.Tone.Saturation, 1) * style.Tone.Brightness;
        cuts.Clear();
        LeftOut = false;
    }

    /// <summary>Keeps what is drawn from now on to the side of a point that <paramref name="inward"/> points to.</summary>
    internal void Cut(Vector2 point, Vector2 inward) => cuts.Add(HalfPlane.Through(point, inward, toPixels));

    internal void ClearCuts() => cuts.Clear();

    /// <summary>At rest, moves each side of a rectangle to the nearest line between pixels.</summary>
    internal Rect Snap(Rect area) => Snaps ? new Rect(Snap(area.Min, 1), Snap(area.Max, 1)) : area;

    private Vector2 Snap(Vector2 point, float stepsPerPixel)
    {
        Vector2 pixel = Vector2.Transform(point, toPixels);

        // The nudge keeps a rounding error from sending two points on the same half pixel different ways.
        Vector2 snapped = Vector2.Round(pixel * stepsPerPixel + new Vector2(0.01f)) / stepsPerPixel;
        return point + (snapped - pixel) / new Vector2(toPixels.M11, toPixels.M22);
    }

    private bool Shows(Rect area, Color color) => color.A > 0 && !area.IsEmpty && scale is { X: > 0, Y: > 0 }
        && area.Bounds(toPixels) is var bounds && float.IsFinite(bounds.Width + bounds.Height) && bounds.Overlaps(clip.Bounds);

    private void DrawSurface(ISurface surface, Rect area, Color color)
    {
        Vector2 pixels = area.Size * scale;
        if (Snaps && atlas.Exact(surface, Atlas.WholePixels(pixels)) is { } exact)
        {
            Vector2 size = exact.Size / scale;
            Vector2 corner = Snap(area.Center - size / 2, 1);
            AddQuad(exact, new Rect(corner, corner + size), new Rect(Vector2.Zero, exact.Size), color);
        }
        else
        {
            float finer = pixels.X * pixels.Y <= MostOversampledPixels ? Oversampling : 1;
            if (atlas.Near(surface, pixels * finer, ScreenScale) is { } near)
                AddQuad(near, area, new Rect(Vector2.Zero, near.Size), color);
            else
                LeftOut = true;
        }
    }

    private void DrawGlyph(IPicture glyph, Rect area, Color color)
    {
        Vector2 pixels = area.Size * scale;
        Raster? raster = null;
        if (Snaps && toPixels is { M11: > 0, M22: < 0 })
        {
            Vector2 topLeft = Snap(new Vector2(area.Min.X, area.Max.Y), GlyphSteps);
            Vector2 steps = Vector2.Round(Vector2.Transform(topLeft, toPixels) * GlyphSteps) / GlyphSteps;
            Vector2 size = Vector2.Max(Vector2.One, Vector2.Round(pixels * 16)) / 16;
            raster = atlas.Exact(glyph, size, steps - Vector2.Round(steps, MidpointRounding.ToNegativeInfinity));
            if (raster is not null)
                area = new Rect(topLeft.X, topLeft.Y - size.Y / scale.Y, topLeft.X + size.X / scale.X, topLeft.Y);
        }

        // Only sprites are read late. The quad reaches half a pixel into the clear rim, where the glyph's soft edge ends.
        raster ??= atlas.Near(glyph, pixels, ScreenScale)!;
        Rect source = new Rect(Vector2.Zero, raster.Size).Shrink(new Edges(-0.5f));
        AddQuad(raster, Rect.Around(area.Center, area.Size * source.Size / raster.Size), source, color);
    }

    /// <param name="source">In the raster's pixels, with y pointing down.</param>
    private void AddQuad(Raster raster, Rect area, Rect source, Color color)
    {
        Vector2 from = raster.Locate(source.Min), to = raster.Locate(source.Max);
        polygon[0] = new Corner(Vector2.Transform(new Vector2(area.Min.X, area.Max.Y), toPixels), from);
        polygon[1] = new Corner(Vector2.Transform(area.Min, toPixels), new Vector2(from.X, to.Y));
        polygon[2] = new Corner(Vector2.Transform(new Vector2(area.Max.X, area.Min.Y), toPixels), to);
        polygon[3] = new Corner(Vector2.Transform(area.Max, toPixels), new Vector2(to.X, from.Y));
        int count = 4;
        foreach (HalfPlane cut in cuts)
            count = cut.Cut(polygon, count);
        clip.Draw(polygon, count, new Ink(raster.Texture, color.WithAlpha(color.A * alpha), tone), list);
    }

    private sealed class White : IPicture
    {
        public Vector2 Size => new(2);

        public void Paint(SKCanvas canvas) => canvas.Clear(SKColors.White);
    }
}
