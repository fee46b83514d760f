namespace Korvine.Engine;

/// <summary>The scene's three clocks: scaled game time, unscaled frame time, and real time.</summary>
public sealed class FrameClock(IHost host)
{
    /// <summary>A longer frame, such as the first after a stall, counts as this long so that nothing leaps.</summary>
    public const float LongestFrame = 1f / 3;

    /// <summary>Multiplies game time from the next frame on. 0 freezes tweens, animators and scaled waits.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>This frame's length in game seconds.</summary>
    public float Delta { get; private set; }

    public float UnscaledDelta { get; private set; }

    /// <summary>Game seconds since the start.</summary>
    public double Now { get; private set; }

    /// <inheritdoc cref="IHost.Uptime"/>
    public double Real => host.Uptime;

    public long Frame { get; private set; }

    internal void Advance(float seconds)
    {
        Frame++;
        UnscaledDelta = Math.Clamp(seconds, 0, LongestFrame);
        Delta = UnscaledDelta * Scale;
        Now += Delta;
    }
}
