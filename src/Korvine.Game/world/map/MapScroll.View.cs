namespace Korvine.Game;

public sealed partial class MapScroll
{
    private const float ScrollSeconds = 0.5f;
    private const float ZoomSeconds = 1;
    private const float ZoomedScale = (float)Screen.Width / Screen.Height + 1.15f;

    // How far the view may leave the middle for each unit of zoom. It keeps the edge of the landscape out of sight.
    private const float SideReach = 650;

    // Down to the trays of the icons under the quests, and up to the steps of the offers and the switch on the bottom bar.
    // A room is wholly in sight between these.
    internal const float TopBarHeight = 476;
    internal const float BottomBarHeight = 330;

    // The shelf of the bottom bar spans the width, and its steps stand on it at the sides; the middle shows down to the shelf.
    private const float ShelfHeight = 204;
    private const float StepsInnerEdge = 268;

    // Down to the quest panel and the fade of its veil. The trays stand at the sides only, so that the roof shows between them.
    internal const float HeaderHeight = 392;
    private const float RoofHeight = 150;
    private const float RoadHeight = 230;

    // A room's panel stands in the middle of its row, a little shorter than it.
    private const float PanelHalfHeight = 125;

    // In the event the wheel's booth stands below the road: down to the foot of its Spin button and of its panel, which
    // stands beside the offers' step.
    private const float SpinDepth = 475;

    private Node? followObject;
    private Tween? move;
    private Vector2 moveFrom, moveTo;
    private Tween? zoom;

    /// <summary>The point of the map that is in the middle of the view. It cannot be set beyond the map's ends.</summary>
    private Vector2 Focus
    {
        get => -Content.LocalPosition / Content.Scale;
        set => Content.LocalPosition = -Content.Scale.X * Clamped(value);
    }

    /// <summary>
    /// The map's lowest controls, where they are on the screen: the end room's panel and the truck, and in the event the
    /// wheel's panel and its Spin. The game keeps them clear of the steps of the bottom bar wherever it moves the view.
    /// </summary>
    public Func<IEnumerable<Rect>> LowestControls { get; set; } = () => [];

    /// <summary>
    /// Shows a workshop from its roof down, or, when it is too tall for that, from the road up, so that the truck is always
    /// in sight; in the event, from the wheel's Spin button up.
    /// </summary>
    public void ShowOpeningView(int roomCount)
    {
        scroll.StopMovement();
        Focus = OpeningView(roomCount);
    }

    /// <summary>Glides back to the <see cref="ShowOpeningView">opening view</see>.</summary>
    public void ScrollToOpeningView(int roomCount) => MoveFocus(OpeningView(roomCount), ScrollSeconds);

    /// <summary>
    /// Keeps a place where it is on the screen while the map is arranged anew, if some of it is in sight between the bars: so
    /// the room that the player has just opened stays under the finger when the next one joins the map below it.
    /// </summary>
    public void Hold(Node place, Action arrange)
    {
        Rect before = place.WorldRect;
        bool inSight = before.Max.Y > Screen.Rect.Min.Y + BottomBarHeight && before.Min.Y < Screen.Rect.Max.Y - TopBarHeight;
        arrange();
        if (!inSight || followObject is not null)
            return;

        Shift(new Vector2(0, (place.WorldRect.Max.Y - before.Max.Y) / Content.Scale.Y));
    }

    /// <summary>Moves the view, and a glide under way with it.</summary>
    private void Shift(Vector2 by)
    {
        Focus += by;
        (moveFrom, moveTo) = (moveFrom + by, moveTo + by);
    }

    /// <summary>
    /// After a room has opened and pushed the rest down, keeps the map's lowest controls from peeking out over the bottom
    /// bar, moving the view no more than that takes and only while the opened room stays wholly in sight.
    /// </summary>
    public void KeepClearOfSteps(Node place)
    {
        if (followObject is null)
            Shift(new Vector2(0, -ClearOfSteps(place.WorldRect, Focus, 0) / Content.Scale.Y));
    }

    /// <summary>
    /// How much further up the map must move on the screen, once the view has gone to <paramref name="to"/>, a move by
    /// <paramref name="moved"/>, so that none of its <see cref="LowestControls"/> lies partly under the bottom bar: up to
    /// bring them clear, or else down to tuck them wholly under it, whichever keeps <paramref name="held"/> wholly in sight
    /// and the view within the map. 0 when none is cut, or when neither way does.
    /// </summary>
    private float ClearOfSteps(Rect held, Vector2 to, float moved)
    {
        Rect[] rects = [.. LowestControls()];
        float high = Screen.Rect.Max.Y - TopBarHeight;
        float Bar(Rect rect) => Screen.Rect.Min.Y
            + (rect.Min.X < -StepsInnerEdge || rect.Max.X > StepsInnerEdge ? BottomBarHeight : ShelfHeight);
        bool Cut(Rect rect, float by) => rect.Min.Y + moved + by < Bar(rect) && rect.Max.Y + moved + by > Bar(rect);
        if (!rects.Any(rect => Cut(rect, 0)))
            return 0;

        foreach (int way in new[] { 1, -1 })
        {
            // Each step may bring another control onto the bar's edge; the way goes on until none is cut.
            float by = 0;
            for (int step = 0; step < rects.Length && rects.Where(rect => Cut(rect, by)).ToArray() is { Length: > 0 } cut; step++)
            {
                by = way > 0
                    ? cut.Max(rect => Bar(rect) - rect.Min.Y - moved)
                    : cut.Min(rect => Bar(rect) - rect.Max.Y - moved);
            }

            Vector2 shifted = to with { Y = to.Y - by / Content.Scale.Y };
            if (!rects.Any(rect => Cut(rect, by)) && held.Max.Y + moved + by <= high
                && held.Min.Y + moved + by >= Screen.Rect.Min.Y + BottomBarHeight && Clamped(shifted) == shifted)
                return by;
        }

        return 0;
    }

    private Vector2 OpeningView(int roomCount)
    {
        float roof = RoofHeight - Config.MAP_START_PADDING;
        float road = -Config.MAP_START_PADDING - Config.ROOM_PER_SIZE * roomCount - (GameRoot.isEventMode ? SpinDepth : RoadHeight);
        float half = Node.Height / 2;
        float fromRoof = roof + HeaderHeight - half, fromRoad = road - BottomBarHeight + half;
        if (fromRoof <= fromRoad)
            return new Vector2(0, fromRoof);

        // Seen from the road up, the top of the view may cut a room. Its panel would then peek out beside the trays, as if
        // it lay under them; the view goes down far enough to tuck the panel wholly under them.
        float trays = fromRoad + half - TopBarHeight;
        float row = (-Config.MAP_START_PADDING - trays) / Config.ROOM_PER_SIZE;
        float middle = -Config.MAP_START_PADDING - Config.ROOM_PER_SIZE * (MathF.Floor(row) + 0.5f);
        float panelFoot = middle - PanelHalfHeight;
        bool cut = row >= 0 && row < roomCount && trays > panelFoot && trays < middle + PanelHalfHeight;
        return new Vector2(0, cut ? fromRoad - (trays - panelFoot) : fromRoad);
    }

    /// <summary>
    /// Brings a target to the middle of the screen, if there is one. Unless <paramref name="evenInSight"/>, one that lies
    /// wholly between the bars already stays where it is, and so does the player's place; one partly between them is
    /// moved only as far as it takes to show it whole.
    /// </summary>
    /// <param name="barsAway">The bars are about to slide away, so that all the screen is in sight.</param>
    public void ScrollTo(Node? target, bool evenInSight = false, bool barsAway = false)
    {
        if (target is null)
            return;
        if (evenInSight || NudgeIntoSight(target.WorldRect, barsAway ? 0 : 1) is not { } nudge)
            GlideTo(target, PlaceOf(target) with { X = 0 });
        else if (nudge != 0)
            GlideTo(target, Focus with { X = 0, Y = Focus.Y - nudge / Content.Scale.Y });
    }

    /// <summary>Glides to a place that shows the target, from which the map's lowest controls do not peek out beside the steps.</summary>
    private void GlideTo(Node target, Vector2 to)
    {
        to = Clamped(to);
        float moved = (Focus.Y - to.Y) * Content.Scale.Y;
        MoveFocus(to with { Y = to.Y - ClearOfSteps(target.WorldRect, to, moved) / Content.Scale.Y }, ScrollSeconds);
    }

    /// <summary>The nearest focus that does not show beyond the map's ends.</summary>
    private Vector2 Clamped(Vector2 focus)
    {
        float scale = Content.Scale.X;
        float reach = SideReach * Math.Max(0, scale - 1);
        float top = -Node.Height / 2 / scale;
        float bottom = Math.Min(top, -Content.Height - scroll.BottomMargin / scale - top);
        return Vector2.Clamp(focus, new Vector2(-reach, bottom), new Vector2(reach, top));
    }

    /// <summary>
    /// How far up a place must move to lie wholly between the bars (counted <paramref name="bars"/> times): 0 when it
    /// does already, and null when none of it is in sight or it is too tall to fit.
    /// </summary>
    private static float? NudgeIntoSight(Rect place, float bars)
    {
        float low = Screen.Rect.Min.Y + BottomBarHeight * bars, high = Screen.Rect.Max.Y - TopBarHeight * bars;
        if (place.Max.Y <= low || place.Min.Y >= high || place.Max.Y - place.Min.Y > high - low)
            return null;
        return Math.Max(0, low - place.Min.Y) - Math.Max(0, place.Max.Y - high);
    }

    /// <summary>Zooms in and keeps a target centred. When already zoomed in, it glides or jumps to the new one.</summary>
    public void ZoomInFocus(Node target, bool Immediately)
    {
        move?.Kill();
        if (followObject is null)
            ZoomTo(ZoomedScale);
        else if (!Immediately)
            MoveFocus(PlaceOf(target), ZoomSeconds);
        Follow(target);
    }

    public void ZoomOut()
    {
        Follow(null);
        ZoomTo(1);
    }

    protected override void Update()
    {
        if (scroll.IsDragging)
            move?.Kill();
        if (followObject is { ActiveInScene: true } && move is not { IsActive: true })
            Focus = PlaceOf(followObject);
    }

    private Vector2 PlaceOf(Node target) => Content.ToLocal(target.WorldPosition);

    private void Follow(Node? target) => (followObject, scroll.Enabled) = (target, target is null);

    private void MoveFocus(Vector2 to, float seconds)
    {
        (moveFrom, moveTo) = (Focus, to);
        scroll.StopMovement();
        move?.Kill();
        move = Tweens.Number(Node, 0, 1, seconds, share => Focus = Vector2.Lerp(moveFrom, moveTo, share)).WithEase(Ease.OutQuad);
    }

    private void ZoomTo(float scale)
    {
        zoom?.Kill();
        zoom = Tweens.Number(Node, Content.Scale.X, scale, ZoomSeconds, SetScale).WithEase(Ease.OutQuad);
    }

    private void SetScale(float scale)
    {
        Vector2 focus = Focus;
        Content.Scale = new Vector2(scale);
        Focus = focus;
    }

    private void ResetView()
    {
        move?.Kill();
        zoom?.Kill();
        Follow(null);
        SetScale(1);
    }
}
