/*
 * Checks when the driver agrees to click a button and when it refuses, and that an unexpected
 * logged error makes the next step throw. BuildPanel puts the button Go in a panel and a large
 * Cover after it, and the test cases vary both with YAML fragments. A click that gets through
 * leaves the note "click", which AssertNoted then compares.
 */
namespace Korvine.Engine.Tests;

public sealed class DriverTests : SceneFixture
{
    [Theory]
    [InlineData("active: false", "", "hidden")]
    [InlineData("Group: 0", "", "hidden")]
    [InlineData("scale: 0", "", "hidden")]
    [InlineData("at: [2000, 0]", "", "off screen")]
    [InlineData("Mask: 0, size: 10, pivot: [9, 9]", "", "off screen")]
    [InlineData("Group: { interactable: false }", "", "not taking the pointer")]
    [InlineData("", "Blocker: {}", "covered by")]
    [InlineData("Canvas: 99", "Blocker: {}, Canvas: { layer: Popup }", "covered by")]
    public void AControlOutOfReachIsRefused(string panel, string cover, string reason)
    {
        BuildPanel(panel, cover);
        Assert.Contains(reason, Assert.Throws<InvalidOperationException>(() => Driver.Click("Go")).Message);
        AssertNoted("");
    }

    /// <summary>
    /// A cover with a Blocker stops the click unless its Group lets the pointer pass or the panel
    /// has a higher Canvas. A Popup layer on the cover beats even Canvas 99.
    /// </summary>
    [Theory]
    [InlineData("Canvas: 1", "Blocker: {}")]
    [InlineData("", "Blocker: {}, Group: { catchesPointer: false }")]
    [InlineData("scale: [-1, 1], rotation: 40", "")]
    public void AControlWithinReachIsClicked(string panel, string cover)
    {
        BuildPanel(panel, cover);
        Driver.Click("Go");
        AssertNoted("click");
    }

    [Fact]
    public void AnUnexpectedErrorFailsTheStep()
    {
        Log.Error("surprise");
        Assert.Contains("surprise", Assert.Throws<InvalidOperationException>(() => Host.Step()).Message);
    }

    private void BuildPanel(string panel, string cover) => Build($$"""
        children:
          - Panel: { children: [Go: { at: [300, 0], size: 100, Button: {} }], {{panel}} }
          - Cover: { size: 2000, {{cover}} }
        """).GetInChildren<Button>()!.Clicked += () => Note("click");
}
