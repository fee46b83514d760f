namespace Korvine.Game;

/// <summary>Dims the screen round a target, which it follows, and can point at it with a paw.</summary>
public sealed class TutorialSpotlight : Component
{
    private const float Margin = 14;
    private const float FadeSeconds = 0.18f;

    // The paw comes from above and from the right of the target, unless another corner or a side leaves more of the screen readable
    // (texts, controls and rewards), and never from where the screen ends within its reach. Its taps move it by as much as this.
    private const float PawMargin = 24;

    // How far the paw's arm leans from the level when it comes from a corner; from a side it is turned level.
    private const float ArmDegrees = 65;

    // The tip rests near the corner that the paw comes from, so that the paw stays off a caption in the middle;
    // on a large target it keeps within this reach of the middle.
    private const float TipInset = 14;
    private const float TipReach = 150;

    // A target no larger than this, such as a round close button, is pointed at from its rim, so that its icon stays in sight.
    private const float SmallTarget = 140;
    private const float RimInset = 6;

    private static readonly Approach[] approaches =
    [
        new(new(1, 1)), new(new(-1, 1)), new(new(1, 1), Level: true), new(new(-1, 1), Level: true), new(new(1, -1)), new(new(-1, -1)),
    ];

    [Bind] private CutOut Shade = null!;
    [Bind] private Node Rim = null!;
    [Bind] private Node Pointer = null!;
    [Bind] private Node Picture = null!;

    private Vector2 padding;
    private Vector2 offset;
    private Vector2 pawOffset;
    private Approach approach = approaches[0];
    private bool dims;

    public Node? Target { get; private set; }

    /// <summary>Whether a tap on the target works it, as it would without the tutorial.</summary>
    public bool TargetTakesTap { get; private set; }

    /// <summary>Where the paw taps, or null while it does not show.</summary>
    public Vector2? Tip => Pointer.Active ? Pointer.WorldPosition : null;

    /// <summary>What nothing else may cover: the hole and the paw. Empty without a target.</summary>
    public Rect Area { get; private set; }

    /// <summary>Where the paw is drawn, at rest, or empty while it does not show.</summary>
    public Rect Paw { get; private set; }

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
        if (Target.IsAlive())
            approach = ClearestApproach(Target);
        Follow();
    }

    /// <summary>The shade fades, so it does not flicker when the next step shows it again.</summary>
    public void Clear() => (Target, Area, Paw, Pointer.Active, TargetTakesTap) = (null, default, default, false, false);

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

        if (!OnScreen(PawAt(place, approach)))
            approach = approaches.FirstOrDefault(other => OnScreen(PawAt(place, other)), approaches[0]);
        Paw = PawAt(place, approach);
        (Pointer.WorldPosition, Pointer.Scale, Pointer.Rotation) = (TipAt(place, approach), approach.Side, Turn(approach));
        Area = new Rect(Vector2.Min(Area.Min, Paw.Min - new Vector2(PawMargin)), Vector2.Max(Area.Max, Paw.Max + new Vector2(PawMargin)));
    }

    private Vector2 TipAt(Rect place, Approach way)
    {
        float inset = MathF.Max(place.Width, place.Height) <= SmallTarget ? RimInset : TipInset;
        Vector2 reach = Vector2.Clamp(place.Size / 2 - new Vector2(inset), Vector2.Zero, new Vector2(TipReach));
        return place.Center + way.Side * (way.Level ? reach with { Y = 0 } : reach) + pawOffset;
    }

    private static bool OnScreen(Rect place) => Screen.Rect.Contains(place.Min) && Screen.Rect.Contains(place.Max);

    private static float Covered(Rect[] readable, Rect paw) => readable.Sum(rect =>
        rect.Intersect(paw) is { IsEmpty: false } part ? part.Width * part.Height / (rect.Width * rect.Height) : 0);

    private static float Turn(Approach way) => way.Level ? -ArmDegrees * way.Side.X : 0;

    // Where the paw is drawn at rest when it comes from one way; its entrance and its taps move it by less than the margin.
    private Rect PawAt(Rect place, Approach way)
    {
        Matrix3x2 toScreen = Matrix3x2.CreateScale(way.Side) * Matrix3x2.CreateRotation(float.DegreesToRadians(Turn(way)))
            * Matrix3x2.CreateTranslation(TipAt(place, way));
        Vector2[] corners = [.. PawOutline.Select(corner => Vector2.Transform(corner, toScreen))];
        return new Rect(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    // The paw's picture in the pointer's own space, as placed by the template.
    private Vector2[] PawOutline => field ??= Outline();

    private Vector2[] Outline()
    {
        Matrix3x2 toPointer = Matrix3x2.Identity;
        for (Node node = Picture; node != Pointer; node = node.Parent!)
        {
            toPointer *= Matrix3x2.CreateScale(node.Scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(node.Rotation))
                * Matrix3x2.CreateTranslation(node.LocalPosition);
        }

        Rect picture = Picture.Rect;
        return [.. new[] { picture.Min, new(picture.Min.X, picture.Max.Y), picture.Max, new(picture.Max.X, picture.Min.Y) }
            .Select(corner => Vector2.Transform(corner, toPointer))];
    }

    // The way from which the paw covers the least of the texts, controls and rewards of the screen on top, each counted by the share
    // of it that the paw covers.
    private Approach ClearestApproach(Node target)
    {
        Rect place = target.WorldRect;
        Node screen = UI.GetOpenPopupLastUI() is { Node.ActiveInScene: true } top ? top.Node : Scene.Root;
        Rect[] readable = [.. TutorialLandmarks.Readable(screen, target, Node.Parent!)];
        return approaches.Select(way => (way, paw: PawAt(place, way)))
            .Where(option => OnScreen(option.paw))
            .DefaultIfEmpty((approaches[0], default))
            .MinBy(option => Covered(readable, option.paw)).way;
    }

    // From a corner, unless level with the middle of a side. The side's sign mirrors the paw.
    private readonly record struct Approach(Vector2 Side, bool Level = false);
}
