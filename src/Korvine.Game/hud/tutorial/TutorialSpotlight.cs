namespace Korvine.Game;

/// <summary>Dims the screen round a target, which it follows, and can point at it with a paw.</summary>
public sealed class TutorialSpotlight : Component
{
    private const float Margin = 14;
    private const float FadeSeconds = 0.18f;

    // The paw comes from above and from the right, except where the screen ends within its reach.
    private const float PawReach = 170;

    // The tip rests near the corner that the paw comes from, so that the paw stays off a caption in the middle;
    // on a large target it keeps within this reach of the middle.
    private const float TipInset = 14;
    private const float TipReach = 150;

    [Bind] private CutOut Shade = null!;
    [Bind] private Node Rim = null!;
    [Bind] private Node Pointer = null!;

    private Vector2 padding;
    private Vector2 offset;
    private Vector2 pawOffset;
    private bool dims;

    public Node? Target { get; private set; }

    /// <summary>Whether a tap on the target works it, as it would without the tutorial.</summary>
    public bool TargetTakesTap { get; private set; }

    /// <summary>Where the paw taps, or null while it does not show.</summary>
    public Vector2? Tip => Pointer.Active ? Pointer.WorldPosition : null;

    /// <summary>What nothing else may cover: the hole and the paw. Empty without a target.</summary>
    public Rect Area { get; private set; }

    private Group Veil => field ??= Shade.Node.Require<Group>();

    private Group Ring => field ??= Rim.Require<Group>();

    public void Show(Node target, Vector2 paddingSize, Vector2 paddingPosition, bool mask = true, bool takesTap = false)
    {
        (Target, padding, offset, dims, TargetTakesTap) = (target, paddingSize, paddingPosition, mask, takesTap);
        Follow();
    }

    public void Point(Vector2 paddingClickObj)
    {
        (Pointer.Active, pawOffset) = (true, paddingClickObj);
        Follow();
    }

    /// <summary>The shade fades, so it does not flicker when the next step shows it again.</summary>
    public void Clear() => (Target, Area, Pointer.Active, TargetTakesTap) = (null, default, false, false);

    protected override void Update()
    {
        Follow();
        float change = Time.UnscaledDelta / FadeSeconds;
        Veil.Alpha = Math.Clamp(Veil.Alpha + (Target is not null && dims ? change : -change), 0, 1);
        Ring.Alpha = Math.Clamp(Ring.Alpha + (Target is not null ? change : -change), 0, 1);
    }

    private void Follow()
    {
        if (!Target.IsAlive())
            return;

        Rect place = Target.WorldRect;
        Area = Shade.Hole = Rect.Around(place.Center + offset, place.Size + padding + new Vector2(2 * Margin));
        (Rim.WorldPosition, Rim.Size) = (Area.Center, Area.Size);
        if (!Pointer.Active)
            return;

        Vector2 room = Screen.Rect.Max - place.Center;
        Vector2 side = new(room.X < PawReach ? -1 : 1, room.Y < 2 * PawReach ? -1 : 1);
        Vector2 reach = Vector2.Clamp(place.Size / 2 - new Vector2(TipInset), Vector2.Zero, new Vector2(TipReach));
        Vector2 tip = place.Center + side * reach + pawOffset;
        (Pointer.WorldPosition, Pointer.Scale) = (tip, side);
        Area = new Rect(Vector2.Min(Area.Min, tip + side * PawReach), Vector2.Max(Area.Max, tip + side * PawReach));
    }
}
