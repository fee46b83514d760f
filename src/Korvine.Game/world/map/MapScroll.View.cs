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

    // How far the view may move from where the game sends it to keep the map's controls whole: a room's height at most.
    private const float MostSettle = Config.ROOM_PER_SIZE;

    // A strip of a control this wide or less that lies under the HUD, or out of it, does not count.
    private const float Slack = 4;

    // Down to the quest panel and the fade of its veil. The trays stand at the sides only, so that the roof shows between them.
    internal const float HeaderHeight = 392;
    private const float RoofHeight = 150;
    private const float RoadHeight = 230;

    // In the event the wheel's booth stands below the road: down to the foot of its Spin button and of its panel, which
    // stands beside the offers' step.
    private const float SpinDepth = 475;

    private Node? followObject;
    private Tween? move;
    private Vector2 moveFrom, moveTo;
    private Tween? zoom;

    // Where the game last put the map, to tell the player's moves from the game's.
    private float placedAt;

    // The rooms show their panels a few frames after the map is built; until then, or until the view is moved, the opening
    // view settles again on what shows.
    private const int OpeningFrames = 30;
    private Vector2 openingView;
    private int openingFrames;

    /// <summary>The point of the map that is in the middle of the view. It cannot be set beyond the map's ends.</summary>
    private Vector2 Focus
    {
        get => -Content.LocalPosition / Content.Scale;
        set
        {
            Content.LocalPosition = -Content.Scale.X * Clamped(value);
            placedAt = Content.LocalPosition.Y;
        }
    }

    /// <summary>
    /// The map's lowest controls, where they are on the screen: the end room's panel and the truck, and in the event the
    /// wheel's panel and its Spin. They stay in sight in the opening view.
    /// </summary>
    public Func<IEnumerable<Rect>> LowestControls { get; set; } = () => [];

    /// <summary>
    /// What the view keeps whole wherever the game moves it, as well as the <see cref="LowestControls"/>, where they are on
    /// the screen: the other rooms' panels and the button of the room for sale.
    /// </summary>
    public Func<IEnumerable<Rect>> Controls { get; set; } = () => [];

    /// <summary>
    /// Where the HUD hides the map, on the screen: the solid parts of its bars, its trays and its steps, whose widths follow
    /// the icons that they hold, and the veils that fade out below the bars.
    /// </summary>
    public Func<IEnumerable<Rect>> Cover { get; set; } = () => [];

    /// <summary>
    /// Shows a workshop from its roof down, or, when it is too tall for that, from the road up, so that the truck is always
    /// in sight; in the event, from the wheel's Spin button up. It moves on a little where that keeps a room's panel from
    /// lying partly under the HUD.
    /// </summary>
    public void ShowOpeningView(int roomCount)
    {
        scroll.StopMovement();
        openingView = BaseOpeningView(roomCount);
        (Focus, openingFrames) = (Settled(openingView, [], Keeping.Opening), OpeningFrames);
    }

    /// <summary>Glides back to the <see cref="ShowOpeningView">opening view</see>.</summary>
    public void ScrollToOpeningView(int roomCount) => MoveFocus(Settled(BaseOpeningView(roomCount), [], Keeping.Opening), ScrollSeconds);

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
        openingFrames = 0;
        Focus += by;
        (moveFrom, moveTo) = (moveFrom + by, moveTo + by);
    }

    /// <summary>
    /// After a room has opened and pushed the rest down, keeps the map's controls from lying partly under the HUD, moving the
    /// view no more than that takes and only while the opened room stays wholly in sight.
    /// </summary>
    public void KeepClearOfSteps(Node place)
    {
        if (followObject is null)
            Shift(new Vector2(0, -Settle(Focus, 0, [place.WorldRect], Keeping.Game) / Content.Scale.Y));
    }

    /// <summary>
    /// How much further up the map must move on the screen, once the view has gone to <paramref name="to"/>, a move by
    /// <paramref name="moved"/>, so that the fewest of its <see cref="Controls"/> lie partly under the <see cref="Cover"/>:
    /// each one comes clear of it or goes wholly under it. The least move that does so is taken, no more than
    /// <see cref="MostSettle"/>, keeping the view within the map and each of <paramref name="inSight"/> wholly between the
    /// bars. 0 when none is cut, or when no such move leaves fewer cut.
    /// </summary>
    private float Settle(Vector2 to, float moved, Rect[] inSight, Keeping keeping)
    {
        Scene.Layout.Flush();
        Rect[] cover = [.. Cover().Where(static rect => !rect.IsEmpty), .. OffScreen];
        Rect[] sides = [.. cover.Where(static rect => rect.Width < Screen.Width / 2)];
        Rect[] lowest = [.. LowestControls().Where(static rect => !rect.IsEmpty)];
        Rect[] panels = [.. Controls().Where(static rect => !rect.IsEmpty)];
        Rect[] controls = [.. lowest, .. panels];

        // A control cut by a side part looks as if the part lay on it, while the bars, which span the screen, plainly pass over
        // what scrolls under them. Where the game moves the view, the lowest controls are kept whole under the bars too, as
        // nothing lies beyond them, and each of them counts for more than all the panels; the opening view keeps every panel
        // whole under them.
        bool opening = keeping == Keeping.Opening;
        int Cuts(float by)
        {
            bool Cut(Rect rect, bool underBars) => (underBars || sides.Any(part => part.Overlaps(Raised(rect, moved + by))))
                && IsCut(Raised(rect, moved + by), cover);
            return (lowest.Count(rect => Cut(rect, true)) * (panels.Length + 1))
                + panels.Count(rect => Cut(rect, opening));
        }

        int fewest = Cuts(0);
        if (fewest == 0)
            return 0;

        float low = Screen.Rect.Min.Y + BottomBarHeight, high = Screen.Rect.Max.Y - TopBarHeight;
        bool Allowed(float by) => Math.Abs(by) <= MostSettle
            && inSight.All(rect => rect.Min.Y + moved + by >= low && rect.Max.Y + moved + by <= high)
            && (!opening || !lowest.Any(rect => cover.Any(part => part.Overlaps(Raised(rect, moved + by).Shrink(new Edges(Slack))))))
            && (to with { Y = to.Y - by / Content.Scale.Y }) is var shifted && Clamped(shifted) == shifted;

        // A control comes clear of a part of the HUD, or goes wholly under it, where one of its edges meets one of the part's.
        float best = 0;
        IEnumerable<float> ways = controls.SelectMany(rect => cover.Take(cover.Length - 4).SelectMany(part => new[]
        {
            part.Max.Y - rect.Min.Y, part.Min.Y - rect.Max.Y, part.Max.Y - rect.Max.Y, part.Min.Y - rect.Min.Y,
        })).Select(way => way - moved).Distinct().OrderBy(Math.Abs);
        foreach (float by in ways.Where(Allowed))
        {
            int cuts = Cuts(by);
            if (cuts < fewest)
                (best, fewest) = (by, cuts);
            if (fewest == 0)
                break;
        }

        return best;
    }

    // Beyond the screen's edges, which hide the map as the HUD does.
    private static IEnumerable<Rect> OffScreen
    {
        get
        {
            const float Far = 100_000;
            Rect screen = Screen.Rect;
            yield return new Rect(-Far, -Far, Far, screen.Min.Y);
            yield return new Rect(-Far, screen.Max.Y, Far, Far);
            yield return new Rect(-Far, -Far, screen.Min.X, Far);
            yield return new Rect(screen.Max.X, -Far, Far, Far);
        }
    }

    private static Rect Raised(Rect rect, float by) => new(rect.Min with { Y = rect.Min.Y + by }, rect.Max with { Y = rect.Max.Y + by });

    /// <summary>
    /// Whether a control lies partly under the cover: some of it is hidden, but not all. A strip of a few units is nothing,
    /// so that a control that meets a part's edge is clear of it, and one that a part covers but for its rim lies under it.
    /// </summary>
    internal static bool IsCut(Rect control, IReadOnlyList<Rect> cover)
    {
        Rect inner = control.Shrink(new Edges(Slack));
        Rect[] over = [.. cover.Where(part => part.Overlaps(inner)).Select(part => part.Intersect(control))];
        if (over.Length == 0)
            return false;

        // The edges of the parts cut the control into cells, each of which is wholly hidden or wholly in sight.
        float[] xs = [.. over.SelectMany(static part => new[] { part.Min.X, part.Max.X }).Append(control.Min.X).Append(control.Max.X)
            .Distinct().Order()];
        float[] ys = [.. over.SelectMany(static part => new[] { part.Min.Y, part.Max.Y }).Append(control.Min.Y).Append(control.Max.Y)
            .Distinct().Order()];
        for (int i = 1; i < xs.Length; i++)
        {
            for (int j = 1; j < ys.Length; j++)
            {
                if (xs[i] - xs[i - 1] <= Slack || ys[j] - ys[j - 1] <= Slack)
                    continue;
                var middle = new Vector2((xs[i] + xs[i - 1]) / 2, (ys[j] + ys[j - 1]) / 2);
                if (!over.Any(part => part.Contains(middle)))
                    return true;
            }
        }

        return false;
    }

    private Vector2 BaseOpeningView(int roomCount)
    {
        float roof = RoofHeight - Config.MAP_START_PADDING;
        float road = -Config.MAP_START_PADDING - Config.ROOM_PER_SIZE * roomCount - (GameRoot.isEventMode ? SpinDepth : RoadHeight);
        float half = Node.Height / 2;
        return new Vector2(0, Math.Min(roof + HeaderHeight - half, road - BottomBarHeight + half));
    }

    /// <summary>A view near <paramref name="to"/> from which the map's controls do not lie partly under the HUD; see <see cref="Settle"/>.</summary>
    private Vector2 Settled(Vector2 to, Rect[] inSight, Keeping keeping = Keeping.Game)
    {
        to = Clamped(to);
        float moved = (Focus.Y - to.Y) * Content.Scale.Y;
        return to with { Y = to.Y - Settle(to, moved, inSight, keeping) / Content.Scale.Y };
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

    /// <summary>Glides to a place that shows the target, from which the map's controls do not lie partly under the HUD.</summary>
    private void GlideTo(Node target, Vector2 to) => MoveFocus(Settled(to, [target.WorldRect]), ScrollSeconds);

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
        if (scroll.IsDragging || move is { IsActive: true } || followObject is not null || Content.LocalPosition.Y != placedAt)
            openingFrames = 0;
        else if (openingFrames > 0 && openingFrames-- > 0)
            Focus = Settled(openingView, [], Keeping.Opening);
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
        openingFrames = 0;
        move?.Kill();
        zoom?.Kill();
        Follow(null);
        SetScale(1);
    }

    /// <summary>What a <see cref="Settle"/> keeps whole, by who moved the view.</summary>
    private enum Keeping
    {
        /// <summary>Where the game moves it: also the lowest controls, clear of the bars.</summary>
        Game,

        /// <summary>The view that the stage opens with: also the panels, clear of the bars, and the lowest controls in sight.</summary>
        Opening,
    }
}
