namespace Korvine.Engine;

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0, object? subject = null) =>
        (Kind, Duration, Subject) = (kind, duration, subject);

    public static Wait NextFrame => default;

    /// <summary>After this frame's layout, before its destruction.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal object? Subject { get; }

    /// <summary>Game seconds, and at least one frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Real seconds, and at least one frame.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>No frame is lost when the condition already holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, subject: condition);

    /// <summary>Runs other steps as part of this routine.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new(WaitKind.Nested, subject: steps);
}

internal enum WaitKind
{
    NextFrame,
    EndOfFrame,
    Seconds,
    RealSeconds,
    Until,
    Nested,
}
