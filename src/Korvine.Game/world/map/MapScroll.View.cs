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
        set
        {
            float scale = Content.Scale.X;
            float reach = SideReach * Math.Max(0, scale - 1);
            float top = -Node.Height / 2 / scale;
            float bottom = Math.Min(top, -Content.Height - scroll.BottomMargin / scale - top);
            Content.LocalPosition = -scale * Vector2.Clamp(value, new Vector2(-reach, bottom), new Vector2(reach, top));
        }
    }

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

        var shift = new Vector2(0, (place.WorldRect.Max.Y - before.Max.Y) / Content.Scale.Y);
        Focus += shift;
        (moveFrom, moveTo) = (moveFrom + shift, moveTo + shift);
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
            MoveFocus(PlaceOf(target) with { X = 0 }, ScrollSeconds);
        else if (nudge != 0)
            MoveFocus(Focus with { X = 0, Y = Focus.Y - nudge / Content.Scale.Y }, ScrollSeconds);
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
