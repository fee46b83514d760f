namespace Korvine.Engine;

public enum SortingLayer
{
    Ingame,
    Page,
    Popup,
    Top,
}

/// <summary>Lifts a node and all below it out of the tree's drawing order. Hit testing follows the same order.</summary>
public sealed class Canvas : Component
{
    /// <summary>Null keeps the layer of the canvas above.</summary>
    [Setting]
    public SortingLayer? Layer { get; set; }

    [Setting(Main = true)]
    public int Order { get; set; }

    /// <summary>Whether <see cref="Order"/> counts from the order of the canvas above.</summary>
    [Setting]
    public bool Relative { get; set; }

    internal override void ApplyStyle(ref DrawStyle style)
    {
        style.Layer = Layer ?? style.Layer;
        style.Order = Relative ? style.Order + Order : Order;
    }
}
