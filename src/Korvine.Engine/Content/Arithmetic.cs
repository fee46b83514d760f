using System.Globalization;

namespace Korvine.Engine;

/// <summary>Sums and products without brackets, so that a template can derive one measure from another.</summary>
internal static class Arithmetic
{
    public static float? Evaluate(ReadOnlySpan<char> text)
    {
        text = text.Trim();
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number))
            return float.IsFinite(number) ? number : null;

        int at = LastOperator(text, "+-");
        if (at < 0)
            at = LastOperator(text, "*/");
        if (at < 0)
            return text is ['-', ..] ? -Evaluate(text[1..]) : null;

        float? left = Evaluate(text[..at]);
        float? right = Evaluate(text[(at + 1)..]);
        return text[at] switch
        {
            '+' => left + right,
            '-' => left - right,
            '*' => left * right,
            _ => right == 0 ? null : left / right,
        };
    }

    /// <summary>The result of a calculation as text. A plain number or any other text stays as it is written.</summary>
    public static string Collapse(string text) =>
        LastOperator(text, "+-*/") >= 0 && Evaluate(text) is { } result ? result.ToString(CultureInfo.InvariantCulture) : text;

    // An operator follows a digit; any other '-' is a sign.
    private static int LastOperator(ReadOnlySpan<char> text, string operators)
    {
        for (int i = text.Length - 1; i > 0; i--)
        {
            if (operators.Contains(text[i]) && text[..i].TrimEnd() is [.., >= '0' and <= '9'])
                return i;
        }

        return -1;
    }
}
