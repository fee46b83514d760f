namespace Korvine.Game;

/// <summary>Where one kind of slot has its controls, measured from its centre on the floor.</summary>
public sealed class SlotLayout
{
    /// <summary>The size of the area that answers a tap.</summary>
    [Setting]
    public Vector2 TapArea { get; private set; }

    [Setting]
    public Vector2 Bar { get; private set; }

    [Setting]
    public Vector2 BarSize { get; private set; } = new(88, 24);

    [Setting]
    public Vector2 Hint { get; private set; }
}
