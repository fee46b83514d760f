/*
 * Plays one game for a long time, then switches it to and from the event, taking a Census at
 * intervals. Judge compares only the last census of each series with its first; those between are
 * printed to show where a rise began. The trips follow the played minutes in the same game.
 */
namespace Korvine.Tools;

/// <summary>Whether what the game holds stays level over hours of play and over many trips into the event and back.</summary>
internal static class Growth
{
    private const int PlayedMinutes = 120;
    private const int MinutesPerCensus = 10;
    private const int RoundTrips = 50;
    private const int TripsPerCensus = 10;

    public static Target[] Measure(HeadlessGame game)
    {
        // The starting point, followed by one census per ten minutes: 13 in all.
        List<Census> played = [Census.Take(game.Host.Scene)];
        for (int minutes = MinutesPerCensus; minutes <= PlayedMinutes; minutes += MinutesPerCensus)
        {
            game.Host.Run(60 * MinutesPerCensus);
            played.Add(Census.Take(game.Host.Scene));
        }

        Print($"over {PlayedMinutes} played minutes", played);
        // One trip goes uncounted, so that what only a first visit creates is already in the
        // starting census.
        game.EnterEvent();
        ReturnToNormalGame(game);
        List<Census> switched = [Census.Take(game.Host.Scene)];
        for (int trip = 1; trip <= RoundTrips; trip++)
        {
            game.EnterEvent();
            ReturnToNormalGame(game);
            if (trip % TripsPerCensus == 0)
                switched.Add(Census.Take(game.Host.Scene));
        }

        Print($"over {RoundTrips} trips into the event and back", switched);
        return [.. Judge("played", played), .. Judge("trips", switched)];
    }

    /// <summary>
    /// Offers are closed on both sides of the switch, the second time once the map is there.
    /// </summary>
    private static void ReturnToNormalGame(HeadlessGame game)
    {
        game.CloseOfflineOffers();
        InGame.ReturnToNormalGame();
        game.WaitForMap().CloseOfflineOffers();
    }

    private static void Print(string what, List<Census> censuses)
    {
        Console.WriteLine($"growth {what}:");
        foreach (Census census in censuses)
            Console.WriteLine($"  {census}");
    }

    /// <summary>
    /// A loss gives a negative figure and meets its target. The heap may gain 1 MB and is noisy,
    /// while one extra node is a steady miss.
    /// </summary>
    private static Target[] Judge(string what, List<Census> censuses)
    {
        (Census first, Census last) = (censuses[0], censuses[^1]);
        return
        [
            new($"nodes gained, {what}", last.Nodes - first.Nodes, Most: 0, "nodes", Steady: true),
            new($"components gained, {what}", last.Components - first.Components, Most: 0, "components", Steady: true),
            new($"subscriptions gained, {what}", last.Subscriptions - first.Subscriptions, Most: 0, "subscriptions", Steady: true),
            new($"heap gained, {what}", last.HeapMegabytes - first.HeapMegabytes, Most: 1, "MB"),
        ];
    }
}
