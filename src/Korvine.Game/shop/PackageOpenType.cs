namespace Korvine.Game;

/// <summary>The values of a package's <c>open_type</c>: what its <c>open_value</c> counts.</summary>
public static class PackageOpenType
{
    public const int Stage = 1;
    public const int Purchases = 2;
    public const int EventQuest = 3;
    public const int EventRoulette = 4;

    /// <summary>Opened by the end of an event's quest track.</summary>
    public const int Seasonal = 5;
}
