using Korvine.Engine;
using Qor;

namespace Korvine.Game.Tests;

/// <summary>
/// Walks the map of every stage, in both modes, from its opening view through every scroll position, and presses every map
/// control as the driver would, also one that is not interactable and answers a tap with why. The HUD's header, trays and
/// steps hide what is scrolled under them. Wherever a map control shows, also between them and through the fading rim of a
/// veil, a press must reach it; each one must come fully clear somewhere on the way, and the truck and the end room's
/// button already in the opening view.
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
        var clear = new HashSet<string>();
        var seen = new HashSet<string>();
        Look($"{where}, opening view");
        foreach (Node control in Opening())
        {
            if (!clear.Contains(NameOf(control)))
                faults.Add($"{where}: {NameOf(control)} is not clear of the HUD in the opening view");
        }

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
            // The HUD is drawn solid where its blockers are, the corners of their rounding aside, and its veils fade out
            // beyond them. Elsewhere the map shows between its bands.
            UIBase[] pages = [UI.GetUI<HUD>()!, UI.GetUI<HUDQuest>()!, UI.GetUI<HUDBottom>()!];
            Rect[] solid = [.. pages.SelectMany(page => page.Node.GetAllInChildren<Blocker>())
                .Where(blocker => blocker.IsRunning).Select(blocker => blocker.Node.WorldRect.Shrink(new Edges(-Edge)))];
            Rect[] veiled = [.. pages.SelectMany(page => page.Node.GetAllInChildren<Image>())
                .Where(veil => veil.IsRunning && veil.Node.Name == "Veil").Select(veil => veil.Node.WorldRect)];

            foreach (Control control in InGame.MapScroll.Content.GetAllInChildren<Control>())
            {
                Node node = control.Node;
                if (!control.IsRunning || node.WorldRect.IsEmpty)
                    continue;

                string name = NameOf(node);
                seen.Add(name);
                bool all = true;
                foreach (Vector2 aim in aims)
                {
                    Vector2 point = node.ToWorld(node.Rect.PointAt(aim));
                    if (!Screen.Rect.Contains(point) || solid.Any(rect => rect.Contains(point)))
                    {
                        all = false;
                        continue;
                    }

                    if (veiled.Any(rect => rect.Contains(point)))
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

    /// <summary>
    /// What a stage opens with in sight: the end room's button and the truck, unless a manager drives it, and in the event
    /// the wheel's Spin.
    /// </summary>
    private static IEnumerable<Node> Opening()
    {
        PrisonRoom end = InGame.Rooms[^1];
        yield return end.GetUpgradeBtn().Node;
        if (InGame.GetSlot(end.RoomIndex, 0)!.btnSlot is { IsRunning: true } truck)
            yield return truck.Node;
        if (InGame.GetRoulette() is { } wheel)
        {
            foreach (Button spin in wheel.Node.GetAllInChildren<Button>().Where(button => button.IsRunning))
                yield return spin.Node;
        }
    }

    private static string NameOf(Node control) => control.ToString().Replace(InGame.MapScroll.Content + "/", "");

    private static bool StandsIn(Node hit, Node control) => control.Parent is { } parent
        && parent.Children.Any(sibling => sibling != control && sibling.Get<Control>() is { IsRunning: true } && hit.IsWithin(sibling));
}
