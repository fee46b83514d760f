using Korvine.Engine;
using Qor;

namespace Korvine.Game.Tests;

/// <summary>
/// Walks the map of every stage, in both modes, from its opening view through every scroll position, and presses every map
/// control as the driver would, also one that is not interactable and answers a tap with why. The HUD's bands veil what is
/// scrolled under them. Wherever a map control shows, also through the fading rim of a veil, a press must reach it, and
/// each one must come fully clear somewhere on the way.
/// </summary>
public sealed class MapReachTests : GameFixture
{
    private const float Step = 120;

    // Points on a band's very edge belong to neither side.
    private const float Edge = 1;

    // As the driver aims: the middle, then points round it.
    private static readonly Vector2[] aims = [new(0.5f), new(0.5f, 0.25f), new(0.5f, 0.75f), new(0.25f, 0.5f), new(0.75f, 0.5f)];

    private readonly SortedSet<string> faults = [];

    [Theory]
    [InlineData(1, 12)]
    [InlineData(13, 25)]
    [InlineData(26, 38)]
    [InlineData(39, 50)]
    public void No_fixed_control_lies_on_a_map_control_in_view_and_each_one_comes_clear(int first, int last)
    {
        for (int stage = first; stage <= last; stage++)
        {
            Running.JumpToStage(stage);
            Walk($"stage {stage} on arrival");
            Running.BuildUp(managers: 1);
            Walk($"stage {stage} built up");
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults.Take(40)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_same_holds_in_the_events_of_each_theme(int theme)
    {
        Running.WaitForEvent();
        while (Tables.Get<EventInfo>().GetData(Root.EventManager.current_opend_event_idx).theme != theme)
            Running.Restart(TimeSpan.FromDays(7));
        Running.EnterEvent();
        Walk($"event {theme} on arrival");
        Running.BuildUp(managers: 1);
        Walk($"event {theme} built up");

        Assert.True(faults.Count == 0, string.Join('\n', faults.Take(40)));
    }

    private void Walk(string where)
    {
        // The balloon crosses the view on purpose; its own tests look after it.
        Root.FlyADSystem.SetEnabled(false);
        Running.Host.Run(1);
        // A veil is solid but for the rim that it fades out in: the map shows from there on.
        Node topVeil = UI.GetUI<HUD>()!.Node.Find("Backing/Veil")!;
        Node bottomVeil = UI.GetUI<HUDBottom>()!.Node.Find("Ledge/Veil")!;
        float top = topVeil.WorldRect.Min.Y + Rim(topVeil);
        float bottom = bottomVeil.WorldRect.Max.Y - Rim(bottomVeil);
        var clear = new HashSet<string>();
        var seen = new HashSet<string>();
        Look($"{where}, opening view");

        var view = InGame.MapScroll.Node.Require<ScrollView>();
        int steps = (int)Math.Ceiling(InGame.MapScroll.Content.Height / Step);
        for (int i = 0; i <= steps; i++)
        {
            view.NormalizedPosition = 1 - (float)i / steps;
            Running.Host.Step();
            Look($"{where}, scrolled {i}/{steps}");
        }

        foreach (string control in seen.Except(clear))
            faults.Add($"{where}: {control} never comes clear of the HUD");

        void Look(string when)
        {
            foreach (Control control in InGame.MapScroll.Content.GetAllInChildren<Control>())
            {
                Node node = control.Node;
                if (!control.IsRunning || node.WorldRect.IsEmpty)
                    continue;

                string name = node.ToString().Replace(InGame.MapScroll.Content + "/", "");
                seen.Add(name);
                bool all = true;
                foreach (Vector2 aim in aims)
                {
                    Vector2 point = node.ToWorld(node.Rect.PointAt(aim));
                    if (point.Y > top - Edge || point.Y < bottom + Edge || Math.Abs(point.X) > Screen.Width / 2)
                    {
                        all = false;
                        continue;
                    }

                    if (point.Y > topVeil.WorldRect.Min.Y || point.Y < bottomVeil.WorldRect.Max.Y)
                        all = false;

                    // The press must reach the control itself, not the map around it nor what lies over it.
                    // A control may stand in for its sibling, as the empty wheel's button does for the spin button.
                    Node? hit = Running.Host.Scene.Input.NodeAt(point);
                    if (hit is null || !(hit.IsWithin(node) || StandsIn(hit, node)))
                    {
                        all = false;
                        faults.Add($"{when}: {name} lies under {hit?.ToString() ?? "nothing"}");
                    }
                }

                if (all)
                    clear.Add(name);
            }
        }
    }

    private static bool StandsIn(Node hit, Node control) => control.Parent is { } parent
        && parent.Children.Any(sibling => sibling != control && sibling.Get<Control>() is { IsRunning: true } && hit.IsWithin(sibling));

    private static float Rim(Node veil) => veil.Require<Image>().Sprite!.Border.Bottom;
}
