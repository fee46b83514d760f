using System.Runtime.InteropServices;

namespace Korvine.Engine;

/// <summary>Turns a tree of nodes into a <see cref="DrawList"/>, frame after frame.</summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly Atlas atlas;
    private readonly Painter painter;
    private readonly DrawList list = new();
    private readonly List<Item> items = [];
    private readonly List<ClipShape> clips = [];

    // Pictures that this frame leaves out until their pixels are ready, and whose texts wait with them.
    private readonly HashSet<Node> unready = [];
    private int clipsInUse;
    private Matrix3x2 view;

    public SceneRenderer(ITextures textures) : this(new Atlas(textures))
    {
    }

    internal SceneRenderer(Atlas atlas)
    {
        this.atlas = atlas;
        painter = new Painter(atlas, list);
    }

    /// <summary>Draws the logical screen at a size in pixels. The list holds until the next call.</summary>
    /// <param name="still">Makes a single picture, in which everything counts as being at rest.</param>
    public DrawList Render(Node root, int width, int height, bool still = false)
    {
        view = Matrix3x2.CreateScale((float)width / Screen.Width, -(float)height / Screen.Height)
            * Matrix3x2.CreateTranslation(width / 2f, height / 2f);
        atlas.Unhurried = still;
        atlas.BeginFrame();
        list.Clear();
        clipsInUse = 0;
        Collect(root, new DrawStyle(), NextClip(Screen.Rect, 0, view, null));

        Span<Item> sorted = CollectionsMarshal.AsSpan(items);
        sorted.Sort();
        foreach (ref readonly Item item in sorted)
        {
            if (item.Graphic is Label && IsOverUnready(item.Graphic.Node))
                continue;

            bool atRest = item.Graphic.NoteDrawn() || still;
            painter.Begin(item.Graphic.Node.WorldMatrix, view, item.Style, item.Clip, atRest);
            Log.Guard((item.Graphic, painter), static call => call.Graphic.Draw(call.painter));
            if (painter.LeftOut)
                unready.Add(item.Graphic.Node);
        }

        items.Clear();
        unready.Clear();
        atlas.EndFrame();
        return list;
    }

    public void Dispose() => atlas.Dispose();

    private void Collect(Node node, DrawStyle style, ClipShape clip)
    {
        Mask? outer = style.Mask;
        style.Enter(node);
        if (style.Alpha <= 0)
            return;

        if (style.Mask != outer)
            clip = NextClip(node.Rect, style.Mask!.Radius, node.WorldMatrix * view, clip);

        foreach (Component component in node.ComponentSpan)
        {
            if (component is Graphic { Enabled: true, Alpha: > 0 } graphic && !clip.Bounds.IsEmpty)
                items.Add(new Item(graphic, style, clip, items.Count));
        }

        foreach (Node child in node.ChildSpan)
        {
            if (child.Active)
                Collect(child, style, clip);
        }
    }

    // A text shows with the picture behind it, such as its bubble or its button, and not before.
    private bool IsOverUnready(Node node)
    {
        for (Node? at = node; at is not null && unready.Count > 0; at = at.Parent)
        {
            if (unready.Contains(at))
                return true;
        }

        return false;
    }

    private ClipShape NextClip(Rect rect, float radius, in Matrix3x2 toPixels, ClipShape? outer)
    {
        if (clipsInUse == clips.Count)
            clips.Add(new ClipShape());
        ClipShape clip = clips[clipsInUse++];
        clip.Set(rect, radius, toPixels, outer);
        return clip;
    }

    private readonly record struct Item(Graphic Graphic, DrawStyle Style, ClipShape Clip, int Index) : IComparable<Item>
    {
        public int CompareTo(Item other) => (Style.Depth, Index).CompareTo((other.Style.Depth, other.Index));
    }
}
