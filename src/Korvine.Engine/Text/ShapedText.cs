using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using HarfBuzzSharp;

namespace Korvine.Engine;

/// <summary>The room that one character takes. The first character of a cluster carries the whole cluster's advance.</summary>
internal record struct TextCell(Typeface Face, Break Break, float Advance = 0);

/// <summary>A glyph, placed from the start of the cluster that begins at <paramref name="Character"/>.</summary>
internal readonly record struct ShapedGlyph(ushort Id, int Character, Vector2 Offset);

/// <summary>A text turned into glyphs at its full size, before it is broken into lines. Its buffers are reused.</summary>
internal sealed class ShapedText(Typography typography)
{
    /// <summary>The fonts are bold already, so a bold tag grows the glyphs, by this many ems.</summary>
    public const float BoldSpread = 0.015f;

    private readonly List<TextCell> cells = [];
    private readonly List<ShapedGlyph> glyphs = [];

    public RichText Source { get; } = new(typography);

    public Span<TextCell> Cells => CollectionsMarshal.AsSpan(cells);

    public ReadOnlySpan<ShapedGlyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    /// <summary>Shapes what <see cref="Source"/> has read.</summary>
    public void Shape()
    {
        ChooseFaces();
        glyphs.Clear();
        for (int start = 0, end; start < cells.Count; start = end)
        {
            end = start + 1;
            while (end < cells.Count && cells[end].Face == cells[start].Face)
                end++;
            ShapeRun(typography.Buffer, start, end);
        }
    }

    private void ChooseFaces()
    {
        ReadOnlySpan<char> text = Source.Characters;
        Typeface face = typography.Fonts.Latin;
        cells.Clear();
        while (cells.Count < text.Length)
        {
            int start = cells.Count;
            Rune.DecodeFromUtf16(text[start..], out Rune first, out _);
            if (!FontLibrary.IsInvisible(first))
                face = typography.Fonts.Find(first, typography.HanForms) ?? typography.Fonts.Latin;

            cells.Add(new TextCell(face, LineBreaks.Before(text, start)));
            for (int rest = StringInfo.GetNextTextElementLength(text[start..]) - 1; rest > 0; rest--)
                cells.Add(new TextCell(face, Break.Never));
        }
    }

    private void ShapeRun(HarfBuzzSharp.Buffer buffer, int start, int end)
    {
        Typeface face = cells[start].Face;
        buffer.ClearContents();
        buffer.AddUtf16(Source.Characters, start, end - start);
        buffer.GuessSegmentProperties();
        buffer.Direction = Direction.LeftToRight;
        face.Shape(buffer);

        ReadOnlySpan<GlyphInfo> infos = buffer.GetGlyphInfoSpan();
        ReadOnlySpan<GlyphPosition> positions = buffer.GetGlyphPositionSpan();
        for (int i = 0; i < infos.Length; i++)
        {
            int character = (int)infos[i].Cluster;
            if (char.IsControl(Source.Characters[character]))
                continue;

            TextStyle style = Source.Styles[character];
            ref TextCell cell = ref Cells[character];
            float unit = face.Unit * style.Size;
            var offset = new Vector2(cell.Advance + positions[i].XOffset * unit, positions[i].YOffset * unit);
            glyphs.Add(new ShapedGlyph((ushort)infos[i].Codepoint, character, offset));
            cell.Advance += positions[i].XAdvance * unit;
            if (style.Bold && positions[i].XAdvance > 0)
                cell.Advance += 2 * BoldSpread * style.Size;
        }
    }
}
