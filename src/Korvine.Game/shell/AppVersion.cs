/*
 * Gives the assembly's version as three numbers and compares versions as integers, so 1.9.0 is
 * older than 1.10.0, which text order would reverse.
 */
using System.Globalization;

namespace Korvine.Game;

public static class AppVersion
{
    public static string Current { get; } = typeof(AppVersion).Assembly.GetName().Version!.ToString(3);

    /// <summary>Compares dotted versions number by number. Versions that cannot be compared are not older.</summary>
    public static bool IsOlder(string version, string than) =>
        Numbers(version) is { } own && Numbers(than) is { } other && own.Length == other.Length && own.SequenceCompareTo(other) < 0;

    /// <summary>
    /// Null as soon as one part is no integer, as in "1.x". Lengths are kept, and IsOlder rejects
    /// unequal ones: "1.2" is not older than "1.2.1".
    /// </summary>
    private static int[]? Numbers(string version)
    {
        string[] parts = version.Split('.');
        int[] numbers = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i], CultureInfo.InvariantCulture, out numbers[i]))
                return null;
        }

        return numbers;
    }
}
