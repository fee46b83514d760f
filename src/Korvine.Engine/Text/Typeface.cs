using System.Collections.Concurrent;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Korvine.Engine;

/// <summary>One font file: it shapes text and gives the pictures of its glyphs. Safe to share between threads.</summary>
internal sealed class Typeface
{
    // Without ligatures every letter has a place of its own, for the caret and the typewriter.
    private static readonly Feature[] features = [Feature.Parse("-liga")];

    private readonly Font shaper;
    private readonly SKFont outlines;
    private readonly ConcurrentDictionary<(ushort Id, float Spread), Glyph> glyphs = new();

    public Typeface(ContentFolder content, string path, float lineHeight)
    {
        using SKData data = SKData.CreateCopy(content.ReadBytes(path));
        SKTypeface typeface = SKTypeface.FromData(data) ?? throw new SourceLine(path).Error("not a font");
        using Blob blob = typeface.OpenStream().ToHarfBuzzBlob();
        using var face = new Face(blob, 0);
        shaper = new Font(face);
        shaper.SetFunctionsOpenType();
        outlines = new SKFont(typeface, Glyph.Em) { Hinting = SKFontHinting.None };
        Unit = 1f / face.UnitsPerEm;
        LineHeight = lineHeight;
    }

    /// <summary>The unit of shaped positions, in ems.</summary>
    public float Unit { get; }

    /// <summary>From baseline to baseline, in ems.</summary>
    public float LineHeight { get; }

    public bool Has(int codePoint) => shaper.TryGetNominalGlyph(codePoint, out _);

    public void Shape(HarfBuzzSharp.Buffer buffer) => shaper.Shape(buffer, features);

    /// <param name="spread">How far the shape is grown on all sides, in ems.</param>
    public Glyph GlyphOf(ushort id, float spread)
    {
        // In steps, so that labels of nearly the same proportions share their pictures.
        float stepped = MathF.Round(spread * Glyph.Em * 2) / 2;
        return glyphs.GetOrAdd((id, stepped), static (key, outlines) =>
        {
            lock (outlines)
                return new Glyph(outlines.GetGlyphPath(key.Id) ?? new SKPath(), key.Spread);
        }, outlines);
    }
}
