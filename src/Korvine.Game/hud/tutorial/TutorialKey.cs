namespace Korvine.Game;

/// <summary>The keys of the scenarios, as they are saved. Those without a note are started only by another scenario.</summary>
public static class TutorialKey
{
    /// <summary>A new player's first steps, after the opening story.</summary>
    public const string One = nameof(One);

    public const string Two = nameof(Two);

    public const string Three = nameof(Three);

    public const string Four = nameof(Four);

    /// <summary>After the first card from a quest.</summary>
    public const string Five = nameof(Five);

    /// <summary>On reaching stage 3.</summary>
    public const string Six = nameof(Six);

    /// <summary>Inside the popup that equips managers.</summary>
    public const string Seven = nameof(Seven);

    /// <summary>On reaching stage 4.</summary>
    public const string Eight = nameof(Eight);

    /// <summary>The way into the event. It runs again every season.</summary>
    public const string Nine = nameof(Nine);

    /// <summary>The event stage.</summary>
    public const string Ten = nameof(Ten);

    /// <summary>Inside the jackpot popup.</summary>
    public const string Eleven = nameof(Eleven);

    /// <summary>After the first stake-out card from an event.</summary>
    public const string Twelve = nameof(Twelve);

    /// <summary>On reaching stage 2.</summary>
    public const string Thirteen = nameof(Thirteen);

    public const string Fourteen = nameof(Fourteen);

    /// <summary>The paid reset.</summary>
    public const string Fifteen = nameof(Fifteen);

    public static IReadOnlyList<string> All { get; } =
        [One, Two, Three, Four, Five, Six, Seven, Eight, Nine, Ten, Eleven, Twelve, Thirteen, Fourteen, Fifteen];
}
