namespace Korvine.Tools;

/// <summary>One of the looks that the weekly events take in turn, and the stage that is played in it.</summary>
internal sealed record EventTheme(int Number, int Stage)
{
    public static IReadOnlyList<EventTheme> All { get; } = [new(1, 101), new(2, 102)];
}
