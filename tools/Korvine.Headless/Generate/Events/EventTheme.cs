namespace Korvine.Tools;

/// <summary>One of the looks that the weekly events take in turn, and the stage that is played in it.</summary>
internal sealed record EventTheme(int Number, StagePlan Stage)
{
    public const int WheelRoom = 39901;

    public static IReadOnlyList<EventTheme> All { get; } =
        [.. StagePlans.Events.Select((stage, i) => new EventTheme(i + 1, stage))];
}
