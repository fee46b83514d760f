namespace Korvine.Game;

/// <summary>Slides the pages of the HUD off the screen and back to where they were.</summary>
internal sealed class HudSlide
{
    private const float Seconds = 0.5f;
    private const float TopRise = 700;
    private const float BottomDrop = 800;

    private readonly Dictionary<Type, float> homes = [];
    private readonly Dictionary<Type, Node> pages = [];
    private bool isHome = true;
    private Action? whenHome;

    public void Slide(bool away)
    {
        Tween.Kill(this);
        isHome = false;
        Tween?[] moves =
            [Move<HUD>(TopRise), Move<HUDQuest>(TopRise), Move<HUDBottom>(-BottomDrop), Move<HUDLeft>(Screen.Height / 2)];
        if (away)
            return;

        if (moves.OfType<Tween>().LastOrDefault() is { } last)
            last.OnComplete(Arrive);
        else
            Arrive();

        Tween? Move<T>(float distance) where T : UIBase
        {
            if (UI.GetUI<T>()?.Node is not { } page)
                return null;

            homes.TryAdd(typeof(T), page.Y);
            pages[typeof(T)] = page;
            return page.MoveYTo(homes[typeof(T)] + (away ? distance : 0), Seconds).WithEase(Ease.InOutBack).WithId(this);
        }
    }

    /// <summary>How far a node of the HUD stands from its place, as the pages that hold it slide.</summary>
    public float AwayBy(Node node)
    {
        float by = 0;
        foreach ((Type type, Node page) in pages)
        {
            if (!page.IsDestroyed && node.IsWithin(page))
                by += page.Y - homes[type];
        }

        return by;
    }

    /// <summary>Runs at once when the HUD is in its place, or else when it has slid back.</summary>
    public void WhenHome(Action action)
    {
        if (isHome)
            action();
        else
            whenHome += action;
    }

    /// <summary>
    /// Slides the HUD back and forgets what was waiting for it, as the map is torn down. What waited was a flight into the
    /// counters, whose amount is already paid, so they show it at once.
    /// </summary>
    public void Reset()
    {
        if (whenHome is not null)
            User.RefreshUICurrency();
        whenHome = null;
        Slide(away: false);
    }

    private void Arrive()
    {
        isHome = true;
        Action? waiting = whenHome;
        whenHome = null;
        waiting?.Invoke();
    }
}
