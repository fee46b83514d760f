using System.Globalization;

namespace Qor;

/// <summary>The formatting and geometry that screens share.</summary>
public static partial class Utility
{
    private const string NumberChar = "abcdefghijklmnopqrstuvwxyz";

    /// <summary>Up to three digits as they are; longer amounts as "12.3a", cut rather than rounded.</summary>
    public static string CalculateMoneyToString(BigInteger amount)
    {
        if (amount.Sign < 0)
            return "-" + CalculateMoneyToString(-amount);

        string digits = amount.ToString(CultureInfo.InvariantCulture);
        var (groups, rest) = Math.DivRem(digits.Length - 1, 3);
        return groups == 0 ? digits : $"{digits.AsSpan(0, rest + 1)}.{digits[rest + 1]}{Suffix(groups)}";
    }

    /// <summary>A count that is no money, whole and with its thousands grouped: "1,850".</summary>
    public static string CountToString(BigInteger count) => count.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>The two largest units: "1d 2h", "2h 3m" or "3m 4s".</summary>
    public static string GetTimeStringFormattingShort(int seconds) => FormatTime(seconds, units: 2);

    /// <summary>The largest unit alone: "1d", "2h" or "3m".</summary>
    public static string GetTimeStringFormattingTooShort(int seconds) => FormatTime(seconds, units: 1);

    /// <summary>Every unit from the largest down: "1d 2h 3m 4s" to "3m 4s".</summary>
    public static string GetTimeStringFormattingLong(int seconds) => FormatTime(seconds, units: 4);

    /// <summary>a to z, then aa to zz, Aa to Zz and AA to ZZ; past those, a power of ten.</summary>
    private static string Suffix(int groups)
    {
        int letters = NumberChar.Length;
        if (groups <= letters)
            return NumberChar.Substring(groups - 1, 1);

        var (series, pair) = Math.DivRem(groups - letters - 1, letters * letters);
        char first = NumberChar[pair / letters];
        char second = NumberChar[pair % letters];
        return series switch
        {
            0 => $"{first}{second}",
            1 => $"{char.ToUpperInvariant(first)}{second}",
            2 => $"{first}{second}".ToUpperInvariant(),
            _ => $"e{groups * 3}",
        };
    }

    private static string FormatTime(int seconds, int units)
    {
        var time = TimeSpan.FromSeconds(seconds);
        ReadOnlySpan<(int Count, char Unit)> parts =
            [(time.Days, 'd'), (time.Hours, 'h'), (time.Minutes, 'm'), (time.Seconds, 's')];
        if (time.Days <= 0)
            parts = parts[(time.Hours > 0 ? 1 : 2)..];

        Span<char> text = stackalloc char[32];
        int length = 0;
        foreach (var (count, unit) in parts[..Math.Min(units, parts.Length)])
        {
            text[length..].TryWrite(CultureInfo.InvariantCulture, $"{count}{unit} ", out int written);
            length += written;
        }

        return new string(text[..(length - 1)]);
    }
}
