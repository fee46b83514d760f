/*
 * Splits a label's text into plain characters and one style for each. Read empties the buffers,
 * then walks the text: Apply takes a tag and changes the colour, size or boldness in force, and
 * each character that is kept is stored with the style of that moment. The two spans view the
 * reused lists, so they must be fetched again after the next Read.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Korvine.Engine;

/// <summary>How one character looks. Without a colour it takes the label's.</summary>
internal readonly record struct TextStyle(float Size, Color? Color = null, bool Bold = false);

/// <summary>A text with its tags taken out and turned into a style for each character. Its buffers are reused.</summary>
internal sealed class RichText(Typography typography)
{
    private readonly List<char> characters = [];
    private readonly List<TextStyle> styles = [];
    private readonly Stack<Color> colors = new();
    private readonly Stack<float> sizes = new();
    private int boldness;

    public ReadOnlySpan<char> Characters => CollectionsMarshal.AsSpan(characters);

    public ReadOnlySpan<TextStyle> Styles => CollectionsMarshal.AsSpan(styles);

    /// <summary>The size of the characters that no tag changes.</summary>
    public float BaseSize { get; private set; }

    private TextStyle Current =>
        new(sizes.Count > 0 ? sizes.Peek() : BaseSize, colors.Count > 0 ? colors.Peek() : null, boldness > 0);

    public void Read(ReadOnlySpan<char> text, float size, bool tags)
    {
        characters.Clear();
        styles.Clear();
        colors.Clear();
        sizes.Clear();
        (boldness, BaseSize) = (0, size);
        for (int i = 0; i < text.Length; i++)
        {
            // A tag that Apply refuses stays as text, and reading goes on right after its '<'. So
            // in "a < b <b>c" the first '<' is kept and the later b tag still counts.
            if (tags && text[i] == '<' && text[i..].IndexOf('>') is > 0 and var end && Apply(text[(i + 1)..(i + end)]))
            {
                i += end;
            }
            else if (text[i] != '\r')
            {
                characters.Add(text[i] == '\t' ? ' ' : text[i]);
                styles.Add(Current);
            }
        }
    }

    private bool Apply(ReadOnlySpan<char> tag)
    {
        int equals = tag.IndexOf('=');
        // Without an equals sign the index is -1 and the slice is the whole tag, which is how
        // #ff0000 becomes its own value.
        ReadOnlySpan<char> value = tag[(equals + 1)..].Trim('"');
        switch (tag[..(equals < 0 ? tag.Length : equals + 1)])
        {
            case "color=" or ['#', ..] when Color.TryParse(value, out Color color) || typography.TryColor(value, out color):
                colors.Push(color);
                return true;
            case "size=" when ReadSize(value) is > 0 and < float.PositiveInfinity and var size:
                sizes.Push(size);
                return true;
            case "b":
                boldness++;
                return true;
            case "/color":
                colors.TryPop(out _);
                return true;
            case "/size":
                sizes.TryPop(out _);
                return true;
            case "/b":
                boldness = Math.Max(0, boldness - 1);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Percentages and signed numbers count from BaseSize, not from an enclosing size tag: at 40,
    /// 150% gives 60 and -8 gives 32. Unreadable input gives 0, which Apply rejects.
    /// </summary>
    private float ReadSize(ReadOnlySpan<char> value) =>
        !float.TryParse(value.TrimEnd('%'), NumberStyles.Float, CultureInfo.InvariantCulture, out float number) ? 0
        : value is [.., '%'] ? BaseSize * number / 100
        : value is ['+' or '-', ..] ? BaseSize + number
        : number;
}
