namespace Korvine.Game;

/// <summary>The values of a package's <c>type</c>.</summary>
public static class PackageType
{
    public const int Timed = 1;

    /// <summary>Always on sale in the shop.</summary>
    public const int Listed = 2;

    /// <summary>Offered like a timed package, but with no end.</summary>
    public const int Untimed = 3;

    public const int Daily = 4;
}
