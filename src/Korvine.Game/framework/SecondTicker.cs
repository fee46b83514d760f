namespace Korvine.Game;

/// <summary>The beat of a system that works once a second. The frame that ticks adds no time of its own.</summary>
public sealed class SecondTicker
{
    private float deltaTime;

    /// <summary>Call once a frame.</summary>
    public bool Tick()
    {
        bool due = deltaTime >= 1;
        deltaTime += due ? -1 : Scene.Current.Time.Delta;
        return due;
    }
}
