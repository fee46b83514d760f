namespace Korvine.Engine;

public sealed partial class Node
{
    private static readonly Vector2 middle = new(0.5f);

    private Vector2 size;
    private Matrix3x2 worldMatrix;
    private bool moved = true;

    /// <summary>The pivot's offset from the anchor.</summary>
    public Vector2 Position { get; set => Move(ref field, value); }

    public float X { get => Position.X; set => Position = Position with { X = value }; }

    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }

    /// <summary>A negative x mirrors the node.</summary>
    public Vector2 Scale { get; set => Move(ref field, value); } = Vector2.One;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set => Move(ref field, value); }

    /// <summary>What an animator lays over the placement. Code that moves the node never has to mind it.</summary>
    public Pose Pose { get; internal set => Move(ref field, value); } = Pose.Rest;

    /// <summary>The point that the node is placed, scaled and turned by, as a share of its size.</summary>
    public Vector2 Pivot { get; set => Reshape(ref field, value); } = middle;

    /// <summary>
    /// The part of the parent, in shares of its size, that the node hangs on. Unless it is a point, the node stretches.
    /// </summary>
    public Rect Anchors { get; set => Reshape(ref field, value); } = new(middle, middle);

    /// <summary>How much larger than its anchors the node is. With a point anchor, that is its size.</summary>
    public Vector2 SizeDelta { get; set => Reshape(ref field, value); }

    public Vector2 Size { get => size; set => SizeDelta = value - ParentRect.Size * Anchors.Size; }

    public float Width { get => size.X; set => Size = size with { X = value }; }

    public float Height { get => size.Y; set => Size = size with { Y = value }; }

    /// <summary>The node's rectangle in its own space, whose origin is the pivot.</summary>
    public Rect Rect => new(-size * Pivot, size - size * Pivot);

    /// <summary>The pivot's offset from the parent's pivot.</summary>
    public Vector2 LocalPosition { get => AnchorPoint + Position; set => Position = value - AnchorPoint; }

    public Vector2 WorldPosition
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The upright rectangle that the node covers on the screen.</summary>
    public Rect WorldRect => Rect.Bounds(WorldMatrix);

    /// <summary>From the node's own space to the world.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (moved)
            {
                worldMatrix = Compose(Pose);
                moved = false;
            }

            return worldMatrix;
        }
    }

    /// <summary>The swell or dip with which a control answers the pointer.</summary>
    internal float Emphasis { get; set => Move(ref field, value); } = 1;

    /// <summary>Where <see cref="Position"/> counts from, in the parent's space.</summary>
    internal Vector2 AnchorPoint => ParentRect.PointAt(Anchors.PointAt(Pivot));

    private Matrix3x2 RestMatrix => Compose(Pose.Rest);

    private Rect ParentRect => Parent?.Rect ?? default;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A node scaled to nothing has only one point, its pivot.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out Matrix3x2 inverse) ? Vector2.Transform(world, inverse) : default;

    /// <summary>Stretches the node over its parent.</summary>
    public void Fill()
    {
        Anchors = new Rect(Vector2.Zero, Vector2.One);
        SizeDelta = Position = Vector2.Zero;
    }

    internal bool Covers(Vector2 world) =>
        WorldMatrix.GetDeterminant() != 0 && Rect.Contains(ToLocal(world) * Math.Min(Emphasis, 1));

    private Matrix3x2 Compose(in Pose pose)
    {
        Matrix3x2 local = Matrix3x2.CreateScale(Scale * pose.Scale * Emphasis);
        if (Rotation + pose.Rotation is not 0 and var degrees)
            local *= Matrix3x2.CreateRotation(float.DegreesToRadians(degrees));
        local.Translation = LocalPosition + pose.Offset;
        return Parent is null ? local : local * Parent.WorldMatrix;
    }

    private void Place(Matrix3x2 world, Vector2 keptSize)
    {
        if (!Matrix3x2.Invert(Parent?.WorldMatrix ?? Matrix3x2.Identity, out Matrix3x2 toParent))
            return;

        Matrix3x2 local = world * toParent;
        var right = new Vector2(local.M11, local.M12);
        var up = new Vector2(local.M21, local.M22);
        Size = keptSize;
        Scale = new Vector2(right.Length() * (local.GetDeterminant() < 0 ? -1 : 1), up.Length()) / Emphasis;
        Rotation = float.RadiansToDegrees(MathF.Atan2(-up.X, up.Y));
        LocalPosition = local.Translation;
    }

    private void Move<T>(ref T property, T value) where T : IEquatable<T>
    {
        if (property.Equals(value))
            return;

        property = value;
        MarkMoved();
    }

    private void Reshape<T>(ref T property, T value) where T : IEquatable<T>
    {
        if (property.Equals(value))
            return;

        property = value;
        RefreshSize(reshaped: true);
    }

    // A moved node has only moved descendants, so the walk can stop at the first one.
    private void MarkMoved()
    {
        if (moved)
            return;

        moved = true;
        foreach (Node child in children)
            child.MarkMoved();
    }

    private void RefreshSize(bool reshaped = false)
    {
        MarkMoved();
        Vector2 wanted = ParentRect.Size * Anchors.Size + SizeDelta;
        if (wanted == size && !reshaped)
            return;

        size = wanted;
        foreach (Node child in children)
            child.RefreshSize();
        foreach (Component component in components)
            component.OnResized();
        Parent?.NotifyChildrenChanged();
    }
}
