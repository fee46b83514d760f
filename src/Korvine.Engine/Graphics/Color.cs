/*
 * Holds a colour as four floats, with the arithmetic to tint and blend it and the conversions from
 * text and to bytes. Read looks a name up in the palette and leaves the hexadecimal digits to
 * TryParse.
 */
using System.Globalization;

namespace Korvine.Engine;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    /// <summary>
    /// The default value skips the constructor, so alpha is 0 here and not 1.
    /// </summary>
    public static Color Clear => default;

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Lerp(Color a, Color b, float t) =>
        new(float.Lerp(a.R, b.R, t), float.Lerp(a.G, b.G, t), float.Lerp(a.B, b.B, t), float.Lerp(a.A, b.A, t));

    /// <summary>Reads <c>#RRGGBB</c> or <c>#RRGGBBAA</c>.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', ..] || text.Length is not (7 or 9)
            || !uint.TryParse(text[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint bits))
        {
            return false;
        }

        // Gives both forms the same layout with alpha in the low byte: #FF8000 becomes FF8000FF,
        // read as 1, 0.502, 0 and 1.
        if (text.Length == 7)
            bits = bits << 8 | 0xFF;
        color = new Color((bits >> 24) / 255f, (bits >> 16 & 0xFF) / 255f, (bits >> 8 & 0xFF) / 255f, (bits & 0xFF) / 255f);
        return true;
    }

    /// <summary>Reads a hexadecimal colour or a name from <c>content/colors.yaml</c>.</summary>
    public static Color Read(Yaml value, ContentFolder content)
    {
        const string palette = "colors.yaml";
        // An unknown name falls back to the value itself, so the error points to where it was
        // used; a bad palette entry is reported in the palette.
        Yaml hex = (value.Text.StartsWith('#') || !content.Exists(palette) ? null : content.ReadYaml(palette)[value.Text]) ?? value;
        return TryParse(hex.Text, out Color color) ? color : throw hex.Error($"'{hex.Text}' is neither \"#RRGGBB\" nor in {palette}");
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// The cast cuts off the fraction, so adding a half rounds to the nearest: 0.5 gives 128, and 1
    /// gives 255.
    /// </summary>
    internal static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
