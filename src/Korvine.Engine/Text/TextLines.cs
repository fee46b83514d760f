using System.Runtime.InteropServices;

namespace Korvine.Engine;

/// <summary>A range of characters, on a baseline that is measured down from the text's top.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Baseline);

/// <summary>A shaped text broken into lines, measured at its full size.</summary>
internal sealed class TextLines(ShapedText text)
{
    // In ems. The same margin lies above the capitals as below the baseline, so a centred text has centred capitals.
    private const float CapHeight = 0.7f;
    private const float Margin = 0.22f;

    /// <summary>Absorbs rounding, so that a text always fits the size that was measured for it.</summary>
    public const float Tolerance = 0.01f;

    private readonly List<TextLine> lines = [];

    public ReadOnlySpan<TextLine> All => CollectionsMarshal.AsSpan(lines);

    public Vector2 Size { get; private set; }

    /// <summary>Whether a word was too long for a line of its own.</summary>
    public bool SplitsWord { get; private set; }

    public void Arrange(float width, float spacing)
    {
        ReadOnlySpan<char> characters = text.Source.Characters;
        lines.Clear();
        (Size, SplitsWord) = (default, false);
        for (int start = 0; start <= characters.Length;)
        {
            int end = FindEnd(start, width);
            Add(start, end, spacing);
            start = end == characters.Length || characters[end] == '\n' ? end + 1 : end;
        }
    }

    private int FindEnd(int start, float width)
    {
        ReadOnlySpan<char> characters = text.Source.Characters;
        ReadOnlySpan<TextCell> cells = text.Cells;
        (int At, Break Kind) best = (start, Break.Never);
        float pen = 0;
        int i = start;
        for (; i < characters.Length && characters[i] != '\n'; i++)
        {
            if (i > start && cells[i].Break >= best.Kind)
                best = (i, cells[i].Break);

            pen += cells[i].Advance;
            if (pen > width + Tolerance && best.Kind != Break.Never && !LineBreaks.IsSpace(characters[i]))
            {
                SplitsWord |= best.Kind == Break.SplitsWord;
                return best.At;
            }
        }

        return i;
    }

    private void Add(int start, int end, float spacing)
    {
        float pen = 0, width = 0, size = start == end ? text.Source.BaseSize : 0, pitch = size * FontLibrary.LineHeight;
        for (int i = start; i < end; i++)
        {
            pen += text.Cells[i].Advance;
            if (!LineBreaks.IsSpace(text.Source.Characters[i]))
                width = pen;
            size = Math.Max(size, text.Source.Styles[i].Size);
            pitch = Math.Max(pitch, text.Source.Styles[i].Size * text.Cells[i].Face.LineHeight);
        }

        float height = size * (CapHeight + 2 * Margin);
        float bottom = Size.Y + (lines.Count == 0 ? height : pitch * spacing);
        lines.Add(new TextLine(start, end, width, bottom - size * Margin));
        Size = new Vector2(Math.Max(Size.X, width), bottom);
    }
}
