using Korvine.Engine;

namespace Korvine.Tools;

/// <summary>All that the bot can do, at a person's pace: tap what it sees, swipe, turn the wheel, and stay away.</summary>
public sealed class Hand(HeadlessGame game)
{
    private const double SecondsPerMove = 1.0 / 3;
    private const float PixelsPerNotch = 170;
    private const float ScrollSeconds = 0.3f;

    private readonly Driver driver = game.Driver;
    private double lastMove;

    public int Taps { get; private set; }

    /// <summary>A player who watches no advertisement, and so does without what only an advertisement pays.</summary>
    public bool DeclinesAds { get; init; }

    /// <summary>Whether the player wants to be in the open event or at home; by default, wherever the game leads.</summary>
    public bool? WantsEvent { get; set; }

    public int Absences { get; private set; }

    public TimeSpan TimeAway { get; private set; }

    public double IdleSeconds => game.Host.Uptime - lastMove;

    /// <summary>Taps a control, scrolling to it first if need be. False when it is hidden, greyed or out of reach.</summary>
    public bool Tap(Node? control)
    {
        if (control is not { ActiveInScene: true } || control.Get<Control>() is { Interactable: false })
            return false;

        AwaitPace();
        if (!driver.CanClick(control) && !ScrollTo(control))
            return false;

        TapAt(driver.Aim(control));
        return true;
    }

    /// <summary>Taps a point, whatever is there.</summary>
    public void TapAt(Vector2 point)
    {
        AwaitPace();
        lastMove = game.Host.Uptime;
        Taps++;
        driver.ClickAt(point);
    }

    /// <summary>Taps the first control of a screen that can be tapped, out of those at the given paths.</summary>
    public bool Tap(Component screen, params ReadOnlySpan<string> paths)
    {
        foreach (string path in paths)
        {
            if (Tap(screen.Node.Find(path)))
                return true;
        }

        return false;
    }

    public void Swipe(Vector2 from, Vector2 to)
    {
        AwaitPace();
        lastMove = game.Host.Uptime;
        driver.Drag(from, to);
    }

    public void StayAway(TimeSpan span)
    {
        game.Host.StayAway(span);
        Absences++;
        TimeAway += span;
        lastMove = game.Host.Uptime;
    }

    private void AwaitPace()
    {
        while (IdleSeconds < SecondsPerMove)
            game.Host.Step();
    }

    private bool ScrollTo(Node control)
    {
        if (!control.IsAlive() || control.GetInParents<ScrollView>() is not { } view)
            return false;

        Vector2 middle = view.Node.WorldRect.Center;
        Vector2 offset = control.WorldRect.Center - middle;
        driver.Wheel(middle, (view.Horizontal ? -offset.X : offset.Y) / PixelsPerNotch);
        game.Host.Run(ScrollSeconds);
        return driver.CanClick(control);
    }
}
