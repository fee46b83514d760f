using System.Runtime.InteropServices;
using Korvine.Engine;

namespace Korvine.Tools;

public sealed partial class Monkey
{
    private readonly List<Node> controls = [];

    private Vector2 RandomPoint() => Screen.Rect.PointAt(new Vector2(random.NextSingle(), random.NextSingle()));

    private void ClickControl() => game.Driver.ClickAt(AimAtControl("click"));

    private void ClickAnywhere()
    {
        Vector2 point = RandomPoint();
        Note($"click {game.Host.Scene.Input.NodeAt(point)} at {point:0}");
        game.Driver.ClickAt(point);
    }

    private void DoubleClick()
    {
        Vector2 point = AimAtControl("double-click");
        game.Driver.ClickAt(point);
        game.Host.Step(random.Next(3));
        game.Driver.ClickAt(point);
    }

    // As when a slow frame collects the events of two clicks.
    private void ClickTwoControls()
    {
        InputRouter input = game.Host.Scene.Input;
        foreach (Vector2 point in new[] { AimAtControl("click at once"), AimAtControl("click at once") })
        {
            input.Move(point);
            input.Press();
            input.Release();
        }

        game.Host.Step(2);
    }

    private void Hold()
    {
        game.Driver.Press(AimAtControl("hold"));
        game.Host.Run(2 * random.NextSingle());
        if (random.Next(4) == 0)
            Escape();
        game.Driver.Release();
    }

    private void Drag() => game.Driver.Drag(AimAtControl("drag from"), RandomPoint(), 0.4f * random.NextSingle());

    private void Wheel()
    {
        int notches = random.Next(-8, 9);
        Note($"wheel {notches}");
        game.Driver.Wheel(RandomPoint(), notches);
    }

    private void Escape()
    {
        Note("Escape");
        game.Driver.Tap(Key.Escape);
    }

    /// <summary>The middle of a random control that a press would reach, or any point when there is none.</summary>
    private Vector2 AimAtControl(string move)
    {
        // A tutorial covers every control, and passes on only the tap that it asks for.
        if (Root.TutorialSystem.Running?.Spotlight.Tip is { } tip && random.Next(2) == 0)
        {
            Note($"{move} what the tutorial points at");
            return tip;
        }

        // Searching the top popup first saves trying all that it covers.
        Node? control = UI.GetOpenPopupLastUI() is { } popup && random.Next(20) > 0 ? FindControl(popup.Node) : null;
        control ??= FindControl(game.Host.Scene.Root);
        watchdog.HasReachedControl = control is not null;
        Note($"{move} {control?.ToString() ?? "nothing"}");
        return control?.WorldRect.Center ?? RandomPoint();
    }

    private Node? FindControl(Node within)
    {
        controls.Clear();
        CollectControls(within);
        random.Shuffle(CollectionsMarshal.AsSpan(controls));

        // Left to chance, most popups would be closed before anything in them has been tried.
        Node? close = random.Next(3) > 0 ? UI.GetOpenPopupLastUI()?.closeBtn?.Node : null;
        return controls.OrderBy(control => control == close)
            .FirstOrDefault(control => game.Host.Scene.Input.NodeAt(control.WorldRect.Center)?.IsWithin(control) == true);
    }

    private void CollectControls(Node node)
    {
        object? handler = node.Get<IPressHandler>() ?? (object?)node.Get<IDragHandler>();
        if (handler is Component { IsRunning: true } && Screen.Rect.Contains(node.WorldRect.Center))
            controls.Add(node);
        foreach (Node child in node.Children)
        {
            if (child.Active)
                CollectControls(child);
        }
    }
}
