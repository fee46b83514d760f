namespace Korvine.Game;

/// <summary>
/// Counts the rewards that are on their way to the HUD, from the moment one is promised until it lands, so that the next
/// popup of a queue can wait rather than open under them.
/// </summary>
internal sealed class Airborne
{
    private int count;

    private static Airborne Current => Scene.Current.Shared<Airborne>();

    public static bool Any => Current.count > 0;

    /// <summary>Counts one flight until the returned action runs; running it again changes nothing.</summary>
    public static Action Take()
    {
        Airborne flights = Current;
        flights.count++;
        bool landed = false;
        return () =>
        {
            if (landed)
                return;
            landed = true;
            flights.count--;
        };
    }
}
