namespace Korvine.Engine;

/// <summary>What a node inherits from those above it about being drawn and hit.</summary>
internal struct DrawStyle()
{
    public SortingLayer Layer;
    public int Order;
    public float Alpha = 1;
    public Tone Tone = Tone.Neutral;

    /// <summary>The innermost mask; <see cref="Mask.Outer"/> leads to the others.</summary>
    public Mask? Mask;

    public bool CatchesPointer = true;
    public bool Interactable = true;

    /// <summary>Higher is nearer to the viewer. Equal depths follow the tree's order.</summary>
    public readonly long Depth => ((long)Layer << 32) + Order;

    /// <summary>The style of a node anywhere in the tree.</summary>
    public static DrawStyle Of(Node node)
    {
        DrawStyle style = node.Parent is null ? new DrawStyle() : Of(node.Parent);
        style.Enter(node);
        return style;
    }

    /// <summary>Turns the parent's style into the child's.</summary>
    public void Enter(Node node)
    {
        Alpha *= node.Pose.Alpha;
        foreach (Component component in node.ComponentSpan)
        {
            if (component.Enabled)
                component.ApplyStyle(ref this);
        }
    }
}
