/*
 * Checks the viewBox and the optional data-slice of a drawing's root and turns them into its size
 * and border. Without a slice the border is zero.
 */
using System.Globalization;

namespace Korvine.Engine;

/// <summary>What the root element of a drawing says about it.</summary>
internal readonly record struct SvgHeader(Vector2 Size, Edges Border)
{
    public static SvgHeader Read(string? viewBox, string? slice, SourceLine where)
    {
        if (Numbers(viewBox) is not [_, _, > 0 and var width, > 0 and var height])
            throw where.Error("the root needs viewBox=\"x y width height\"");
        if (slice is null)
            return new SvgHeader(new Vector2(width, height), default);

        // Opposite borders may meet but not overlap: at a width of 64, 32 and 32 pass, 33 and 32
        // do not.
        if (Numbers(slice) is not [>= 0 and var left, >= 0 and var top, >= 0 and var right, >= 0 and var bottom]
            || left + right > width || top + bottom > height)
        {
            throw where.Error("data-slice takes \"left top right bottom\", which must fit into the viewBox");
        }

        return new SvgHeader(new Vector2(width, height), new Edges(left, top, right, bottom));
    }

    /// <summary>
    /// A part that is no number becomes NaN, which fails every comparison in the patterns above, so
    /// Read reports it with its place. Null gives an empty array, which fails too.
    /// </summary>
    private static float[] Numbers(string? text) =>
    [
        .. (text ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(part => float.TryParse(part, CultureInfo.InvariantCulture, out float number) ? number : float.NaN),
    ];
}
