namespace Korvine.Engine;

/// <summary>Clips a node and all below it to its rectangle, for drawing and for the pointer.</summary>
public sealed class Mask : Component
{
    /// <summary>Rounds the corners of what is drawn.</summary>
    [Setting(Main = true)]
    public float Radius { get; set; }

    /// <summary>The next mask above, as of the last walk over the tree.</summary>
    internal Mask? Outer { get; private set; }

    internal bool Shows(Vector2 world) => Node.Covers(world) && Outer?.Shows(world) != false;

    internal override void ApplyStyle(ref DrawStyle style)
    {
        Outer = style.Mask;
        style.Mask = this;
    }
}
