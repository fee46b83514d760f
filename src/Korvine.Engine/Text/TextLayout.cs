/*
 * Shrinks a label's text until it fits and turns its shaped glyphs into placed ones. Text must
 * have been read and shaped before Measure, which breaks it into lines and settles Scale; Place
 * and CaretX then work from those lines. Line widths and advances stay in full-size units, and
 * Scale is applied when sizes and positions are worked out.
 */
using System.Runtime.InteropServices;

namespace Korvine.Engine;

/// <summary>A glyph as it is drawn. Without a colour of its own it takes the label's.</summary>
internal readonly record struct PlacedGlyph(Glyph Picture, Rect Area, int Character, Color? Color, bool IsOutline);

/// <summary>Fits one label's text into its rectangle and places the glyphs there.</summary>
internal sealed class TextLayout
{
    private readonly TextLines lines;
    private readonly List<PlacedGlyph> glyphs = [];

    public TextLayout(Typography typography)
    {
        Typography = typography;
        Text = new ShapedText(typography);
        lines = new TextLines(Text);
    }

    public Typography Typography { get; }

    public ShapedText Text { get; }

    public ReadOnlySpan<TextLine> Lines => lines.All;

    public ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    public Vector2 PreferredSize { get; private set; }

    /// <summary>The factor by which the text has been shrunk.</summary>
    public float Scale { get; private set; } = 1;

    public Vector2 Size => lines.Size * Scale;

    public bool Overflows { get; private set; }

    public void Measure(Vector2 room, bool wrap, float minSize, float spacing)
    {
        float fullSize = Text.Source.BaseSize;
        Try(1);
        PreferredSize = lines.Size;
        if (!Overflows || minSize >= fullSize)
            return;

        // Whole sizes only, so that a changing counter keeps to a few rasterised sets of glyphs.
        int low = Math.Max(1, (int)minSize), high = (int)MathF.Ceiling(fullSize) - 1;
        // Looks for the largest size that fits. With full size 20 and minimum 10 the range is 10
        // to 19 and 15 is tried first; if that overflows, 10 to 14 is left. The middle is rounded
        // up, or a range of two sizes that fit would never get smaller.
        while (low < high)
        {
            int middle = (low + high + 1) / 2;
            Try(middle / fullSize);
            (low, high) = Overflows ? (low, middle - 1) : (middle, high);
        }

        // The last size tried may not be the chosen one, so the lines are arranged once more. If
        // nothing fitted, this is the minimum and Overflows stays true.
        Try(low / fullSize);

        void Try(float scale)
        {
            Scale = scale;
            // Lines are measured at full size, so the room grows instead: 100 wide at scale 0.5
            // allows 200.
            lines.Arrange(wrap ? room.X / scale : float.PositiveInfinity, spacing);
            Vector2 excess = lines.Size - room / scale;
            Overflows = lines.SplitsWord || Math.Max(excess.X, excess.Y) > TextLines.Tolerance;
        }
    }

    /// <param name="alignment">The point, as a share of the size, at which the text and the area meet.</param>
    public void Place(Rect area, Vector2 alignment, float outline)
    {
        glyphs.Clear();
        if (outline > 0)
            PlaceLayer(area, alignment, outline);
        PlaceLayer(area, alignment, 0);
    }

    public float CaretX(int character, Rect area, Vector2 alignment)
    {
        // Arrange makes a line even for an empty text, so the first one exists once Measure has
        // run.
        float x = StartOf(Lines[0], area, alignment).X;
        foreach (TextCell cell in Text.Cells[..Math.Min(character, Lines[0].End)])
            x += cell.Advance * Scale;
        return x;
    }

    /// <summary>
    /// Y runs upwards while baselines are measured down: at alignment 1 the first baseline lies
    /// below the point, at 0 the text stands above it.
    /// </summary>
    private Vector2 StartOf(TextLine line, Rect area, Vector2 alignment) => area.PointAt(alignment)
        + new Vector2(-line.Width * alignment.X, lines.Size.Y * (1 - alignment.Y) - line.Baseline) * Scale;

    private void PlaceLayer(Rect area, Vector2 alignment, float outline)
    {
        ReadOnlySpan<ShapedGlyph> shaped = Text.Glyphs;
        int next = 0;
        foreach (TextLine line in Lines)
        {
            Vector2 pen = StartOf(line, area, alignment);
            for (int i = line.Start; i < line.End; i++)
            {
                TextCell cell = Text.Cells[i];
                TextStyle style = Text.Source.Styles[i];
                float spread = outline / style.Size + (style.Bold ? ShapedText.BoldSpread : 0);
                // The index runs on from line to line, which relies on the glyphs being in
                // character order.
                for (; next < shaped.Length && shaped[next].Character <= i; next++)
                {
                    Glyph glyph = cell.Face.GlyphOf(shaped[next].Id, spread);
                    Rect covered = glyph.AreaAt(pen + shaped[next].Offset * Scale, style.Size * Scale);
                    if (!glyph.IsBlank)
                        glyphs.Add(new PlacedGlyph(glyph, covered, i, style.Color, IsOutline: outline > 0));
                }

                // Moved only after the glyphs, whose offsets count from the start of their
                // cluster.
                pen.X += cell.Advance * Scale;
            }
        }
    }
}
