/*
 * Drives buttons, toggles, sliders, dropdowns, scroll views and snap lists with a simulated
 * pointer. Each test builds a small scene from YAML, acts through Driver and checks values,
 * positions or the noted events. AssertNoted compares what was noted since the last such check, so
 * its order among the actions matters.
 */
namespace Korvine.Engine.Tests;

public sealed class ControlTests : SceneFixture
{
    [Fact]
    public void OnlyAPressAndReleaseOnAnInteractableButtonClicksIt()
    {
        Button button = Build("{ size: 100, pivot: left, scale: [-1, 1], Button: {} }").Require<Button>();
        button.Clicked += () => Note("click");
        // Mirrored about its left pivot, the button covers -100 to 0, so -50 hits it and +50 would
        // hit only if the mirroring were ignored.
        Vector2 inside = new(-50, 0);
        Driver.ClickAt(-inside);
        Driver.Drag(inside, -inside);
        // A cancelled press must not turn into a click when the pointer is released over the same
        // button.
        Driver.Press(inside);
        Scene.Input.Cancel();
        Driver.Release();
        button.Interactable = false;
        Driver.ClickAt(inside);
        AssertNoted("");
        button.Interactable = true;
        Driver.ClickAt(inside);
        AssertNoted("click");
    }

    [Fact]
    public void ADisabledButtonGreysAllButWhatKeepsItsTrueColour()
    {
        Button button = Build("{ size: 100, Button: {}, children: [Caption: {}, Icon: { TrueColour: {} }] }").Require<Button>();
        button.Interactable = false;
        Assert.Equal(0, DrawStyle.Of(button.Node.Find("Caption")!).Tone.Saturation);
        Assert.Equal(Tone.Neutral, DrawStyle.Of(button.Node.Find("Icon")!).Tone);
    }

    [Fact]
    public void TheOldToggleGoesOffBeforeTheNewOneGoesOn()
    {
        Node tabs = Build("{ ToggleGroup: {}, Row: 0, children: [$item: { each: [A, B], size: 100, Toggle: {} }] }");
        foreach (Toggle toggle in tabs.GetAllInChildren<Toggle>())
            toggle.Changed += on => Note($"{(on ? '+' : '-')}{toggle.Node.Name}");
        Host.Step();
        Driver.Click("A");
        Driver.Click("B");
        Driver.Click("B");
        // The second click on B adds nothing: a toggle of the group that is on stays on.
        AssertNoted("+A -A +B");
    }

    [Fact]
    public void ASliderFollowsThePointerAndBearsAnEmptyRange()
    {
        Slider slider = Build("{ size: [400, 50], Slider: { min: 1, max: 5, wholeNumbers: true } }").Require<Slider>();
        Driver.Drag(Vector2.Zero, new(500, 200));
        Assert.Equal(5, slider.Value);
        // The maximum is now below the minimum of 1, a range for which Math.Clamp would throw. The
        // slider settles on its minimum instead.
        slider.Max = 0;
        slider.Value = 3;
        Assert.Equal(1, slider.Value);
    }

    [Fact]
    public void ADropdownOpensAndClosesOnAChoiceOrAClickBesideIt()
    {
        Build("""
            size: 100
            Dropdown: { options: [Low, High] }
            children:
              - Caption: { Label: {} }
              - List:
                  active: false
                  children:
                    - Outside: { size: 2000, Button: {} }
                    - Options: { Column: 0, children: [Option: { active: false, size: 100, Button: {} }] }
            """).Require<Dropdown>().Changed += value => Note($"{value}");
        Driver.ClickAt(Vector2.Zero);
        Driver.Click("Option1");
        Assert.Equal("High", Driver.TextOf("Caption"));
        Driver.ClickAt(Vector2.Zero);
        // Lands on Outside, beyond the options, so the list closes without a second Changed.
        Driver.ClickAt(new(400, 0));
        Assert.False(Driver.CanClick("Option0"));
        // The value is the index of the option: High is 1.
        AssertNoted("1");
    }

    [Theory]
    [InlineData("top", 1, 0, 0)]
    [InlineData("bottom", 2, 0, 0)]
    [InlineData("center", 1, 50, 0)]
    [InlineData("top", 1, 0, 80)]
    public void AScrollViewComesToRestAtItsEnds(string anchor, float scale, float margin, float bottomMargin)
    {
        ScrollView view = Build($$"""
            size: 400
            ScrollView: { bottomMargin: {{bottomMargin}} }
            children:
              - View:
                  anchor: fill
                  margin: {{margin}}
                  children: [Content: { anchor: {{anchor}}, size: [200, 1000], scale: {{scale}}, Button: { reacts: false } }]
            """).Require<ScrollView>();
        view.Content.Require<Button>().Clicked += () => Note("click");
        Driver.Drag(Vector2.Zero, new(0, 3000));
        Host.Run(5);
        // The view reaches from margin - 200 to 200 - margin. Dragged far up, the content rests
        // with its lower edge at the view's, raised by bottomMargin: -200 + 80 = -120 in the last
        // case.
        Assert.Equal(margin - 200 + bottomMargin, view.Content.WorldRect.Min.Y, 0.01f);
        Driver.Wheel(Vector2.Zero, 99);
        Host.Run(5);
        Assert.Equal(200 - margin, view.Content.WorldRect.Max.Y, 0.01f);
        Assert.Equal(1, view.NormalizedPosition, 0.001f);
        view.Scrolled += _ => Note("moved");
        Host.Run(1);
        // Covers two things: a list at rest reports no scrolling, and the long drag over the
        // content's button was not taken for a click.
        AssertNoted("");
    }

    [Fact]
    public void ASnapListReportsItsPanelAtOnceAndCentresIt()
    {
        SnapList list = Build("""
            size: 400
            SnapList: { horizontal: true }
            children:
              - Content: { Row: { fit: true }, children: [Panel$i: { repeat: 3, size: 300 }] }
            """).Require<SnapList>();
        list.PanelSelected += panel => Note($"{panel}");
        list.GoToPanel(7);
        // 7 is past the end and becomes the last index, 2, reported before any time has passed.
        AssertNoted("2");
        Host.Run(2);
        // 250 of a panel's 300 is more than half way, so the list settles on the panel before,
        // number 1.
        Driver.Drag(Vector2.Zero, new(250, 0), seconds: 2);
        Host.Run(2);
        AssertNoted("1");
        AssertNear(0, 0, list.Node.Find("Panel1")!.WorldPosition);
    }

    // Panels of 100 in a view of 400: a long row rests flush with the view's ends, a short one stands in the middle.
    [Theory]
    [InlineData(6, 0, -150)]
    [InlineData(6, 5, 150 - 5 * 124)]
    [InlineData(6, 3, -3 * 124)]
    [InlineData(2, 0, -62)]
    public void ASnapListShowsNoEmptySpaceBeforeOrAfterItsRow(int panels, int chosen, float firstPanelX)
    {
        SnapList list = Build($$"""
            size: 400
            SnapList: { horizontal: true }
            children:
              - Content: { anchor: left-tall, Row: { spacing: 24, fit: true }, children: [Panel$i: { repeat: {{panels}}, size: 100 }] }
            """).Require<SnapList>();
        list.GoToPanel(chosen);
        Host.Run(3);
        // Panels stand 100 + 24 = 124 apart. In a view from -200 to 200 the first one rests at
        // -150 and the last at 150, which puts the first 5 * 124 further left. Two panels are 224
        // wide, so the first is centred at -62.
        Assert.Equal(firstPanelX, list.Node.Find("Panel0")!.WorldPosition.X, 0.01f);
    }
}
