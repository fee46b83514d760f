/*
 * Opens a yes-or-no message through Ask and records in answers which callback ran, to check that a
 * message gives one answer at most and that its buttons depend on whether a callback for no was
 * given.
 */
using Korvine.Engine;

namespace Korvine.Game.Tests;

public sealed class PopupMessageTests : GameFixture
{
    private readonly List<string> answers = [];

    [Theory]
    [InlineData("OKBtn", "yes")]
    [InlineData("CancelBtn", "no")]
    [InlineData("closeBtn", "no")]
    public void OnlyTheFirstClickAnswers(string button, string answer)
    {
        PopupMessage popup = Ask(() => answers.Add("no"));
        // The positions are taken before the first click, while the popup is whole; the later
        // clicks then land on its spots as it closes and must add nothing.
        Vector2[] clicks = [.. new[] { button, "OKBtn", "CancelBtn" }.Select(name => Driver.Aim(popup.Node.Find(name)!))];
        Array.ForEach(clicks, Driver.ClickAt);

        Assert.Equal([answer], answers);
        Running.Host.RunUntil(() => popup.IsDestroyed, limit: 4);
    }

    [Fact]
    public void WithoutANoItHasOneButtonAndTheBackKeyRunsNothing()
    {
        PopupMessage popup = Ask(onNo: null);
        Assert.False(Driver.IsShown("PopupMessage/CancelBtn") || Driver.IsShown("PopupMessage/closeBtn"));

        // The back key must not count as a yes, although that is the one button left.
        Driver.Tap(Key.Escape);
        Assert.True(popup.IsClosed);
        Assert.Empty(answers);
    }

    private PopupMessage Ask(Action? onNo) =>
        Running.Open<PopupMessage>(popup => popup.Set("Tea", "Now?", () => answers.Add("yes"), onNo));
}
