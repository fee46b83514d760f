namespace Korvine.Engine;

/// <summary>A component that draws.</summary>
public abstract class Graphic : Component
{
    private const int FramesToRest = 6;

    private (Matrix3x2, Rect) lastPlace;
    private int stillFrames;

    /// <summary>Multiplies what is drawn.</summary>
    [Setting]
    public Color Color { get; set; } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>Counts a drawn frame, and tells whether the node has come to rest.</summary>
    internal bool NoteDrawn()
    {
        (Matrix3x2, Rect) place = (Node.WorldMatrix, Node.Rect);
        stillFrames = place == lastPlace ? Math.Min(stillFrames + 1, FramesToRest) : 0;
        lastPlace = place;
        return stillFrames == FramesToRest;
    }

    /// <summary>Draws in the node's own space.</summary>
    protected internal abstract void Draw(Painter painter);
}
