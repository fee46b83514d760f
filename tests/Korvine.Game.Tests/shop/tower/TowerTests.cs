using Korvine.Engine;
using Korvine.Tools;

namespace Korvine.Game.Tests;

public sealed class TowerTests : IDisposable
{
    private readonly HeadlessGame game = new HeadlessGame().StartPastTutorials().JumpToStage(4);

    public void Dispose() => game.Dispose();

    [Fact]
    public void EachPointIsOneJumpAndTheRewardsStartOverAfterTheLastRow()
    {
        (User.IAPPoint, User.IAPTowerStep) = (3, 9);
        int gems = User.Cash.Value;
        game.Open<PopupIAPTower>();
        game.Host.Run(1);
        game.Driver.ClickWhenReady("JumpBtn");
        game.Driver.ClickAt(game.Driver.Find("JumpBtn").WorldRect.Center);
        Assert.Equal(10, User.IAPTowerStep);
        Assert.NotNull(User.Mode.FindCard(45401));

        game.TakeReceipt().Driver.ClickWhenReady("JumpBtn");
        game.KillAndRestart();
        Assert.Equal((1, 11, gems + 50), (User.IAPPoint, User.IAPTowerStep, User.Cash.Value));
    }

    [Fact]
    public void ReopenedInMidJumpItShowsTheCatOnTheFloorReached()
    {
        User.IAPPoint = 2;
        game.Open<PopupIAPTower>();
        game.Host.Run(1);
        game.Driver.ClickWhenReady("JumpBtn");
        game.TakeReceipt().Driver.ClickWhenReady("JumpBtn");
        game.Driver.Tap(Key.Escape);
        game.Host.Run(0.3f);
        PopupIAPTower popup = game.Open<PopupIAPTower>();
        game.Host.Run(2);

        ItemTower lowest = popup.Node.GetInChildren<ItemTower>()!;
        Assert.Equal(2, lowest.Floor);
        Assert.InRange(Vector2.Distance(lowest.JumpPosition().WorldPosition, game.Driver.Find("catObj").WorldPosition), 0, 1);
        Assert.False(game.Driver.Find("JumpBtn").Require<Button>().Interactable);

        // A click that reaches the button anyway, as a tutorial's does, climbs nothing.
        game.Driver.Find("JumpBtn").Require<Button>().Invoke();
        Assert.Equal((0, 2), (User.IAPPoint, User.IAPTowerStep));
        game.TakeReceipt().Driver.ClickWhenReady("PopupIAPTower/closeBtn");
        Assert.True(popup.IsClosed);
    }
}
