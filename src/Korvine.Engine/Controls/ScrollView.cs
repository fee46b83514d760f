namespace Korvine.Engine;

/// <summary>
/// Moves its content by drag and wheel, with inertia and elastic ends. The content's parent is the viewport; a
/// <see cref="Mask"/> there clips it. Code may move and scale the content freely.
/// </summary>
public class ScrollView : Component, IDragHandler, IWheelHandler
{
    private const float WheelStep = 170;
    private const float WheelPace = 16;
    private const float Friction = 3;
    private const float SpringPace = 14;
    private const float DragResistance = 0.35f;

    // The optional bar that shows where the view stands within the height of its parent.
    [Bind] private Node? ScrollThumb;

    private float velocity;
    private float wheelLeft;
    private float lastOffset;

    /// <summary>Raised with <see cref="NormalizedPosition"/> in each frame in which the content has moved.</summary>
    public event Action<float>? Scrolled;

    [Bind]
    public Node Content { get; private set; } = null!;

    [Setting]
    public bool Horizontal { get; set; }

    /// <summary>How far a vertical view may scroll on past the content's bottom, so that a bar over that end can uncover it.</summary>
    [Setting]
    public float BottomMargin { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>0 at the bottom or the left end, 1 at the top or the right end.</summary>
    public float NormalizedPosition
    {
        get => Limits is var (min, max) && max > min ? (max - Offset) / (max - min) : Horizontal ? 0 : 1;
        set
        {
            Scene.Layout.Flush();
            StopMovement();
            Offset = float.Lerp(Limits.Max, Limits.Min, value);
        }
    }

    private protected int Axis => Horizontal ? 0 : 1;

    private protected float Offset
    {
        get => Content.Position[Axis];
        set => Content.Position = Content.Position.WithElement(Axis, value);
    }

    private protected Rect Viewport => (Content.Parent ?? Node).Rect;

    private protected float Velocity => velocity;

    // Content that is shorter than the view rests where its pivot says.
    private protected virtual (float Min, float Max) Limits
    {
        get
        {
            float length = ContentLength;
            float flush = Viewport.Min[Axis] - Content.AnchorPoint[Axis] + length * Content.Pivot[Axis];
            float spare = Viewport.Size[Axis] - length;
            float rest = flush + spare * Content.Pivot[Axis];
            float past = Horizontal ? 0 : BottomMargin;
            return spare >= 0 ? (rest, rest) : (flush + spare, flush + past);
        }
    }

    private float ContentLength => Content.Size[Axis] * Math.Abs(Content.Scale[Axis]);

    private float Overshoot => Offset - WithinLimits(Offset);

    public void StopMovement() => velocity = wheelLeft = 0;

    bool IDragHandler.OnDragStart(Pointer pointer)
    {
        Vector2 way = Vector2.Abs(pointer.Position - pointer.PressPosition);
        StopMovement();
        return IsDragging = way[Axis] * 2 >= way[1 - Axis];
    }

    void IDragHandler.OnDrag(Pointer pointer)
    {
        float move = (Node.ToLocal(pointer.Position) - Node.ToLocal(pointer.Position - pointer.Delta))[Axis];
        Offset += Overshoot * move > 0 ? move * DragResistance : move;
    }

    void IDragHandler.OnDragEnd(Pointer pointer)
    {
        IsDragging = false;
        OnLetGo();
    }

    public virtual void OnWheel(float notches)
    {
        velocity = 0;
        wheelLeft = WithinLimits(Offset + wheelLeft + notches * WheelStep * (Horizontal ? 1 : -1)) - Offset;
    }

    protected override void Update()
    {
        float delta = Time.UnscaledDelta;
        if (!IsDragging)
            Coast(delta);
        else if (delta > 0)
            velocity = float.Lerp(velocity, (Offset - lastOffset) / delta, 0.4f);

        ShowThumb();
        if (Offset == lastOffset)
            return;

        lastOffset = Offset;
        Scrolled?.Invoke(NormalizedPosition);
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    private protected virtual void OnLetGo()
    {
    }

    private protected virtual void Coast(float delta)
    {
        float wheel = Approach(wheelLeft, WheelPace, delta);
        wheelLeft -= wheel;
        Offset += wheel + velocity * delta;
        float overshoot = Overshoot;
        velocity = Math.Abs(velocity) < 5 ? 0 : velocity * MathF.Exp(-delta * (overshoot == 0 ? Friction : 2 * SpringPace));
        Offset -= Approach(overshoot, SpringPace, delta);
    }

    /// <summary>The part of a remaining way to go in this frame.</summary>
    private protected static float Approach(float way, float pace, float delta) =>
        Math.Abs(way) < 0.5f ? way : way * (1 - MathF.Exp(-pace * delta));

    private float WithinLimits(float offset) => Math.Clamp(offset, Limits.Min, Limits.Max);

    private void ShowThumb()
    {
        if (ScrollThumb is null)
            return;

        float share = Viewport.Size[Axis] / Math.Max(ContentLength, 1);
        ScrollThumb.Active = share < 1;
        float start = Math.Clamp(NormalizedPosition, 0, 1) * (1 - share);
        ScrollThumb.Anchors = Horizontal ? new Rect(start, 0, start + share, 1) : new Rect(0, start, 1, start + share);
    }
}
