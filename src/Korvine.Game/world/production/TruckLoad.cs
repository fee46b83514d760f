namespace Korvine.Game;

/// <summary>What the truck takes on one trip, how full that makes it (0 to 1) and how long loading it takes.</summary>
public readonly record struct TruckLoad(BigInteger Amount, float Fullness, float Seconds)
{
    public static TruckLoad Of(BigInteger stored, BigInteger capacity, float secondsWhenFull)
    {
        float fullness = stored >= capacity ? 1 : Math.Max(1, (int)(stored * 100 / capacity)) / 100f;
        return new TruckLoad(BigInteger.Min(stored, capacity), fullness, fullness * secondsWhenFull);
    }
}
