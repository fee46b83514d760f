namespace Korvine.Engine;

/// <summary>What a <see cref="Graphic"/> draws with.</summary>
public sealed class Painter
{
    /// <summary>From the space being drawn in to the world. It starts as the node's, and a graphic may change it.</summary>
    public Matrix3x2 Transform { get; set; }

    /// <summary>Stretches a picture over a rectangle.</summary>
    public void Draw(IPicture picture, Rect area, Color color)
    {
    }
}
