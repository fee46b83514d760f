/*
 * Turns a template's placement keys into the anchors, pivot, position and size delta that a node
 * holds, and carries such values from one node to another. Read resolves names, defaults and
 * margins, while Of takes them from a live node. ApplyTo then writes the result onto a node.
 */
namespace Korvine.Engine;

/// <summary>Where a node sits in its parent, and whether it is active.</summary>
internal readonly record struct Placement(
    Rect Anchors, Vector2 Pivot, Vector2 Position, Vector2 SizeDelta, Vector2 Scale, float Rotation, bool Active)
{
    public static readonly string[] Keys = ["anchor", "pivot", "at", "size", "margin", "scale", "rotation", "active"];

    /// <summary>
    /// Left, bottom, right, top, as fractions with y pointing up. Where opposite sides are equal,
    /// that axis is anchored to a point; where they differ, it stretches.
    /// </summary>
    private static readonly Dictionary<string, Rect> namedAnchors = new()
    {
        ["center"] = new(0.5f, 0.5f, 0.5f, 0.5f),
        ["top"] = new(0.5f, 1, 0.5f, 1),
        ["bottom"] = new(0.5f, 0, 0.5f, 0),
        ["left"] = new(0, 0.5f, 0, 0.5f),
        ["right"] = new(1, 0.5f, 1, 0.5f),
        ["top-left"] = new(0, 1, 0, 1),
        ["top-right"] = new(1, 1, 1, 1),
        ["bottom-left"] = new(0, 0, 0, 0),
        ["bottom-right"] = new(1, 0, 1, 0),
        ["fill"] = new(0, 0, 1, 1),
        ["wide"] = new(0, 0.5f, 1, 0.5f),
        ["top-wide"] = new(0, 1, 1, 1),
        ["bottom-wide"] = new(0, 0, 1, 0),
        ["tall"] = new(0.5f, 0, 0.5f, 1),
        ["left-tall"] = new(0, 0, 0, 1),
        ["right-tall"] = new(1, 0, 1, 1),
    };

    public static Placement Of(Node node) =>
        new(node.Anchors, node.Pivot, node.Position, node.SizeDelta, node.Scale, node.Rotation, node.Active);

    /// <summary>Along a stretched axis the margin gives the size; along the other, <c>size</c> does.</summary>
    public static Placement Read(IReadOnlyDictionary<string, Yaml> values, Vector2 naturalSize)
    {
        Rect anchors = values.TryGetValue("anchor", out Yaml? anchor) ? ReadAnchors(anchor) : namedAnchors["center"];
        // An unwritten pivot follows the anchors: top-left gives (0, 1), fill gives (0.5, 0.5).
        Vector2 pivot = values.TryGetValue("pivot", out Yaml? written) ? ReadAnchors(written).Center : anchors.Center;
        Edges margin = values.TryGetValue("margin", out written) ? Edges.Read(written) : default;
        Vector2 size = values.GetValueOrDefault("size")?.Vector ?? naturalSize;
        var stretched = new Vector2(anchors.Width > 0 ? 1 : 0, anchors.Height > 0 ? 1 : 0);
        // With pivot 0.5 on a stretched axis, margins of 10 left and 30 right shift the position
        // by 10 - 40 * 0.5 = -10 and make the size delta -40, which leaves just those gaps.
        Vector2 marginShift = new Vector2(margin.Left, margin.Bottom) - margin.Total * pivot;
        return new Placement(
            anchors,
            pivot,
            (values.GetValueOrDefault("at")?.Vector ?? default) + marginShift * stretched,
            size * (Vector2.One - stretched) - margin.Total * stretched,
            values.GetValueOrDefault("scale")?.Vector ?? Vector2.One,
            values.GetValueOrDefault("rotation")?.Float ?? 0,
            values.GetValueOrDefault("active")?.Bool ?? true);
    }

    /// <summary>
    /// Values are matched by position, so the order must be that of the record's parameters;
    /// swapped vectors would still compile. Active comes last, so that the node is placed before
    /// its activity changes.
    /// </summary>
    public void ApplyTo(Node node) =>
        (node.Anchors, node.Pivot, node.Position, node.SizeDelta, node.Scale, node.Rotation, node.Active) = this;

    /// <summary>
    /// Takes a name, four sides, or a single point that serves as both corners.
    /// </summary>
    private static Rect ReadAnchors(Yaml value) => value switch
    {
        { IsText: true } => namedAnchors.TryGetValue(value.Text, out Rect named)
            ? named
            : throw value.Error($"'{value.Text}' is not one of {string.Join(", ", namedAnchors.Keys)}"),
        { Items: [var left, var bottom, var right, var top] } => new Rect(left.Float, bottom.Float, right.Float, top.Float),
        _ => new Rect(value.Vector, value.Vector),
    };
}
