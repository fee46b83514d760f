namespace Korvine.Engine;

/// <summary>Finds what the pointer is on, by the drawing order.</summary>
internal static class HitTest
{
    public static Node? At(Node root, Vector2 point)
    {
        (Node? Node, long Depth) nearest = (null, long.MinValue);
        Visit(root, new DrawStyle(), point, ref nearest);
        return nearest.Node;
    }

    private static void Visit(Node node, DrawStyle style, Vector2 point, ref (Node? Node, long Depth) nearest)
    {
        style.Enter(node);
        if (!style.CatchesPointer)
            return;

        if (style.Depth >= nearest.Depth && Catches(node, style) && node.Covers(point) && style.Mask?.Shows(point) != false)
            nearest = (node, style.Depth);
        foreach (Node child in node.ChildSpan)
        {
            if (child.Active)
                Visit(child, style, point, ref nearest);
        }
    }

    // A control that has faded away is out of play; a blocker is invisible anyway.
    private static bool Catches(Node node, in DrawStyle style)
    {
        foreach (Component component in node.ComponentSpan)
        {
            if (component is IPointerTarget && component.IsRunning && (style.Alpha > 0 || component is Blocker))
                return true;
        }

        return false;
    }
}
