/*
 * Builds the kit page in a bare HeadlessHost, lets it run for a second and works it through a
 * Driver with clicks, drags, keys and the wheel. Tests reach a piece by its node name, through Get
 * for its component and PointOf for a place on it. They then compare the component's state or the
 * rectangles of its nodes, running the host on where a movement needs time to finish.
 */
using Korvine.Engine;
using Qor;

namespace Korvine.Game.Tests;

/// <summary>Every piece of the kit answers real pointer and key events where the page has put it.</summary>
public sealed class KitPageTests : IDisposable
{
    private readonly HeadlessHost host = new(typeof(GameApp).Assembly);
    private readonly Driver driver;

    public KitPageTests()
    {
        driver = new Driver(host);
        Tables.CreateNow();
        host.Scene.Templates.Get("kit/Page").Instantiate(host.Scene.Root);
        host.Run(1);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void EveryButtonButTheLockedOneClicks()
    {
        string[] buttons = ["Settings", "closeBtn", "Equip", "Buy", "Locked"];
        List<string> clicked = [];
        foreach (string name in buttons)
        {
            Get<Button>(name).Clicked += () => clicked.Add(name);
            driver.ClickAt(PointOf(name));
        }

        // The range drops the last name, Locked, so the other four must have clicked once each and
        // in this order.
        Assert.Equal(buttons[..^1], clicked);
    }

    [Fact]
    public void TabsExcludeEachOtherAndTheCheckboxFlips()
    {
        string[] toggles = ["Cats", "Rooms", "Tools", "Naps"];
        Assert.Equal(["Cats", "Naps"], toggles.Where(name => Get<Toggle>(name).IsOn));
        // Cats is skipped because it starts on. Clicking Rooms and then Tools leaves Tools as the
        // one tab that is on, while Naps, which belongs to no tab group, goes from on to off.
        foreach (string name in toggles[1..])
            driver.Click(name);

        Assert.Equal(["Tools"], toggles.Where(name => Get<Toggle>(name).IsOn));
        Assert.Equal((false, true), (driver.IsShown("Cats/OnLook"), driver.IsShown("Tools/OnLook")));
    }

    [Fact]
    public void TheSwitchSlidesItsKnobAcross()
    {
        Assert.True(PointOf("Switch/Knob").X < PointOf("Switch").X);
        driver.Click("Switch");
        host.Run(1);
        Assert.True(PointOf("Switch/Knob").X > PointOf("Switch").X);
    }

    [Fact]
    public void TypingGoesToTheClickedFieldAndAPasswordIsMasked()
    {
        driver.Click("Name");
        driver.Type("Mittens!");
        // Backspace takes off the exclamation mark, which shows that keys reach the field as well
        // as typed text.
        driver.Tap(Key.Backspace);
        driver.Click("Secret");
        driver.Type("tuna");

        Assert.Equal(("Mittens", "tuna"), (Get<TextField>("Name").Caption.Text, Get<TextField>("Secret").Text));
        // The caption shows one dot for each of the four letters, while Text still holds what was
        // typed.
        Assert.Equal("••••", Get<TextField>("Secret").Caption.Text);
    }

    [Fact]
    public void TheOpenDropDownLiesOverThePageUntilAnOptionIsChosen()
    {
        driver.Click("Wood");
        // The open list lies over the button, so a click there would not reach it.
        Assert.False(driver.CanClick("Buy"));
        driver.Click(driver.Find("Wood/List").GetAllInChildren<Label>().Single(label => label.Text == "Walnut").Node.Parent!);

        Assert.Equal((2, "Walnut"), (Get<Dropdown>("Wood").Value, driver.TextOf("Wood/Caption")));
        Assert.True(driver.CanClick("Buy"));
    }

    [Fact]
    public void TheSliderAndTheListsFollowDragAndWheel()
    {
        driver.Drag(PointOf("Slider/Knob"), PointOf("Slider", x: 0.25f));
        Assert.Equal(0.25f, Get<Slider>("Slider").Value, 0.01f);

        // The drag runs from the middle to half a width beyond the left edge, a full carousel
        // width in all.
        driver.Drag(PointOf("Carousel"), PointOf("Carousel", x: -0.5f));
        host.Run(2);
        Assert.Equal(4, Get<SnapList>("Carousel").TargetPanel);
        Assert.Equal(driver.Find("Carousel").WorldRect.Max.X, driver.Find("soot").WorldRect.Max.X, 1f);

        Node lastLine = driver.Find("Lines/Content").Children[^1];
        // The last line must start out of view, or finding it in view after the wheel would prove
        // nothing.
        Assert.False(driver.Find("Lines").WorldRect.Contains(lastLine.WorldPosition));
        driver.Wheel(PointOf("Lines"), -10);
        host.Run(2);
        Assert.True(driver.Find("Lines").WorldRect.Contains(lastLine.WorldPosition));
    }

    private T Get<T>(string path) where T : class => driver.Find(path).Require<T>();

    /// <summary>
    /// The place is given as fractions of the node's rectangle, at mid height. A value of x below 0
    /// or above 1 gives a point outside it.
    /// </summary>
    private Vector2 PointOf(string path, float x = 0.5f) => driver.Find(path).WorldRect.PointAt(new Vector2(x, 0.5f));
}
