namespace Korvine.Game;

/// <summary>The values of a package's <c>type</c>.</summary>
public static class PackageType
{
    public const int Timed = 1;
    public const int Daily = 4;
}
