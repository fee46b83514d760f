namespace Korvine.Engine;

/// <summary>Shows a sprite in the node's rectangle.</summary>
public sealed class Image : Graphic
{
    [Setting(Main = true)]
    public Sprite? Sprite { get; set; }

    /// <summary>The share that is shown, from 0 to 1.</summary>
    [Setting]
    public float FillAmount { get; set => field = value > 0 ? Math.Min(value, 1) : 0; } = 1;

    /// <summary>Gives the node the sprite's own size.</summary>
    public void SetNativeSize() => Node.Size = Sprite?.Size ?? Node.Size;

    protected internal override void Draw(Painter painter)
    {
    }
}
