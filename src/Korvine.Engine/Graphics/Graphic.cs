namespace Korvine.Engine;

/// <summary>A component that draws.</summary>
public abstract class Graphic : Component
{
    /// <summary>Multiplies what is drawn.</summary>
    [Setting]
    public Color Color { get; set; } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>Draws in the node's own space.</summary>
    protected internal abstract void Draw(Painter painter);
}
