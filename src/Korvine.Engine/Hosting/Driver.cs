using System.Diagnostics.CodeAnalysis;

namespace Korvine.Engine;

/// <summary>
/// Plays a headless game as a person would: through pointer and key events and real hit testing. It refuses to touch what is
/// hidden, off screen or covered. Controls are named by paths, as for <see cref="Node.Find"/>.
/// </summary>
public sealed class Driver(HeadlessHost host)
{
    // The middle first, then points round it, for a control that is partly covered.
    private static readonly Vector2[] aims = [new(0.5f), new(0.5f, 0.25f), new(0.5f, 0.75f), new(0.25f, 0.5f), new(0.75f, 0.5f)];

    private InputRouter Input => host.Scene.Input;

    /// <summary>The nearest node at a path that is active in the scene.</summary>
    public Node Find(string path) => FindActive(path)
        ?? throw new InvalidOperationException($"'{path}' is {(host.Scene.Root.Find(path) is null ? "not there" : "hidden")}.");

    public bool IsShown(string path) => FindActive(path) is { } node && IsVisible(node);

    /// <summary>The text of the first shown label at or below a node.</summary>
    public string TextOf(string path) => Find(path).GetAllInChildren<Label>().First(label => label.IsRunning).Text;

    public bool CanClick(string path) => FindActive(path) is { } node && CanClick(node);

    public bool CanClick(Node node) => TryAim(node, out _, out _);

    public void Click(string path) => Click(Find(path));

    public void Click(Node node) => ClickAt(Aim(node));

    /// <summary>Waits for a control to come within reach, as when its popup is still opening, and clicks it.</summary>
    public void ClickWhenReady(string path, float limit = 10)
    {
        for (double end = host.Uptime + limit; !CanClick(path) && host.Uptime < end && !host.HasQuit;)
            host.Step();
        Click(path);
    }

    /// <summary>Clicks whatever is at a point.</summary>
    public void ClickAt(Vector2 point)
    {
        Press(point);
        Release();
    }

    public void Hold(Node node, float seconds)
    {
        Press(Aim(node));
        host.Run(seconds);
        Release();
    }

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.3f)
    {
        Press(from);
        int frames = Math.Max(2, (int)(seconds / host.FrameSeconds));
        for (int i = 1; i <= frames; i++)
            MoveTo(Vector2.Lerp(from, to, (float)i / frames));
        Release();
    }

    public void Wheel(Vector2 point, float notches)
    {
        Input.Move(point);
        Input.Wheel(notches);
        host.Step();
    }

    public void MoveTo(Vector2 point)
    {
        Input.Move(point);
        host.Step();
    }

    public void Press(Vector2 point)
    {
        Input.Move(point);
        Input.Press();
        host.Step();
    }

    public void Release()
    {
        Input.Release();
        host.Step();
    }

    public void Type(string text)
    {
        Input.Type(text);
        host.Step();
    }

    public void Tap(Key key)
    {
        Input.PressKey(key);
        Input.ReleaseKey(key);
        host.Step();
    }

    /// <summary>A point at which a press reaches the node.</summary>
    public Vector2 Aim(Node node) =>
        TryAim(node, out Vector2 point, out string? problem)
            ? point
            : throw new InvalidOperationException($"'{node}' is {problem}.");

    private static bool IsVisible(Node node) => node.ActiveInScene && DrawStyle.Of(node).Alpha > 0 && !node.WorldRect.IsEmpty;

    private Node? FindActive(string path) =>
        TreePath.Find(host.Scene.Root, path, static node => node.Children.Where(child => child.Active), static node => node.Name);

    private bool TryAim(Node node, out Vector2 point, [NotNullWhen(false)] out string? problem)
    {
        point = default;
        problem = IsVisible(node) ? "off screen" : "hidden";
        foreach (Vector2 aim in IsVisible(node) ? aims : [])
        {
            point = node.ToWorld(node.Rect.PointAt(aim));
            if (!Screen.Rect.Contains(point) || DrawStyle.Of(node).Mask?.Shows(point) == false)
                continue;

            Node? hit = Input.NodeAt(point);
            bool reached = hit is not null && hit.IsWithin(node);
            if (reached && DrawStyle.Of(hit!).Interactable)
                return true;
            problem = reached || hit is null ? "not taking the pointer" : $"covered by '{hit}'";
        }

        return false;
    }
}
