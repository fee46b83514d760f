using Korvine.Engine;
using Korvine.Tools;

namespace Korvine.Game.Tests;

public sealed class PopupMessageTests : IDisposable
{
    private readonly HeadlessGame game = new HeadlessGame().StartPastTutorials();
    private readonly List<string> answers = [];

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("OKBtn", "yes")]
    [InlineData("CancelBtn", "no")]
    [InlineData("closeBtn", "no")]
    public void OnlyTheFirstClickAnswers(string button, string answer)
    {
        PopupMessage popup = Ask(() => answers.Add("no"));
        Vector2[] clicks = [.. new[] { button, "OKBtn", "CancelBtn" }.Select(name => game.Driver.Aim(popup.Node.Find(name)!))];
        Array.ForEach(clicks, game.Driver.ClickAt);

        Assert.Equal([answer], answers);
        game.Host.RunUntil(() => popup.IsDestroyed, limit: 4);
    }

    [Fact]
    public void WithoutANoItHasOneButtonAndTheBackKeyRunsNothing()
    {
        PopupMessage popup = Ask(onNo: null);
        Assert.False(game.Driver.IsShown("PopupMessage/CancelBtn") || game.Driver.IsShown("PopupMessage/closeBtn"));

        game.Driver.Tap(Key.Escape);
        Assert.True(popup.IsClosed);
        Assert.Empty(answers);
    }

    private PopupMessage Ask(Action? onNo) =>
        game.Open<PopupMessage>(popup => popup.Set("Tea", "Now?", () => answers.Add("yes"), onNo));
}
