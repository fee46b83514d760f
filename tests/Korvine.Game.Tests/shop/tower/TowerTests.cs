/*
 * Climbs the tower, where each purchase point buys one jump and each floor reached pays a reward.
 * The tests set the points and the step before opening the popup, jump with JumpBtn, and compare
 * User with what the window draws. A receipt has to be taken between two jumps before the button
 * is used again.
 */
using Korvine.Engine;

namespace Korvine.Game.Tests;

public sealed class TowerTests : GameFixture
{
    public TowerTests() => Running.JumpToStage(4);

    [Fact]
    public void EachPointIsOneJumpAndTheRewardsStartOverAfterTheLastRow()
    {
        (User.IAPPoint, User.IAPTowerStep) = (3, 9);
        int gems = User.Cash.Value;
        Running.Open<PopupIAPTower>();
        Running.Host.Run(1);
        Driver.ClickWhenReady("JumpBtn");
        // This click goes to the button's place without waiting for it to be ready; in mid-jump it
        // must not spend a second point.
        Driver.ClickAt(Driver.Find("JumpBtn").WorldRect.Center);
        Assert.Equal(10, User.IAPTowerStep);
        Assert.NotNull(User.Mode.FindCard(45401));

        Running.TakeReceipt().Driver.ClickWhenReady("JumpBtn");
        Running.KillAndRestart();
        // Two jumps take the points from 3 to 1 and the step from 9 to 11. The kill comes right
        // after the click, so the reward must already be saved by then.
        Assert.Equal((1, 11, gems + 50), (User.IAPPoint, User.IAPTowerStep, User.Cash.Value));
    }

    [Fact]
    public void OnTheGroundTheCatStandsClearOfTheFirstFloorsNumber()
    {
        PopupIAPTower popup = Running.Open<PopupIAPTower>();
        Running.Host.Run(1);
        // The first ItemTower found is the lowest floor.
        Rect number = popup.Node.GetInChildren<ItemTower>()!.Node.Find("Number")!.WorldRect;
        Assert.DoesNotContain(Driver.Find("catObj").GetAllInChildren<Image>(), image => image.Node.WorldRect.Overlaps(number));
    }

    // The window cuts the tower only across its post, struts and bells, before a jump and after it.
    [Fact]
    public void NoTreatOrFloorNumberIsCutByTheTopOfTheWindow()
    {
        (User.IAPPoint, User.IAPTowerStep) = (1, 6);
        PopupIAPTower popup = Running.Open<PopupIAPTower>();
        Running.Host.Run(1);
        AssertWholeOrOutOfSight();

        Driver.ClickWhenReady("JumpBtn");
        Running.Host.Run(2);
        Running.TakeReceipt();
        AssertWholeOrOutOfSight();

        void AssertWholeOrOutOfSight()
        {
            // A part is cut when it starts below the edge and ends above it: with the edge at 100,
            // one from 90 to 110 fails, while 80 to 100 and 100 to 120 both pass.
            float top = Driver.Find("PopupIAPTower/Sky").WorldRect.Max.Y;
            foreach (Node part in popup.Node.GetAllInChildren<ItemTower>().SelectMany(floor => new[] { floor.Node.Find("reward")!, floor.Node.Find("Number")! }))
                Assert.False(part.WorldRect.Min.Y < top && part.WorldRect.Max.Y > top, $"{part.Name} at {part.WorldRect}");
        }
    }

    [Fact]
    public void ReopenedInMidJumpItShowsTheCatOnTheFloorReached()
    {
        User.IAPPoint = 2;
        Running.Open<PopupIAPTower>();
        Running.Host.Run(1);
        Driver.ClickWhenReady("JumpBtn");
        Running.TakeReceipt().Driver.ClickWhenReady("JumpBtn");
        // Leaves the popup during the second jump, whose point is already spent; the new popup
        // must start from the saved step and not from where the cat was.
        Driver.Tap(Key.Escape);
        Running.Host.Run(0.3f);
        PopupIAPTower popup = Running.Open<PopupIAPTower>();
        Running.Host.Run(2);

        ItemTower lowest = popup.Node.GetInChildren<ItemTower>()!;
        Assert.Equal(2, lowest.Floor);
        // Allows a distance of one unit between the cat and its landing spot on floor 2.
        Assert.InRange(Vector2.Distance(lowest.JumpPosition().WorldPosition, Driver.Find("catObj").WorldPosition), 0, 1);
        Assert.False(Driver.Find("JumpBtn").Require<Button>().Interactable);

        // A click that reaches the button anyway, as a tutorial's does, climbs nothing.
        Driver.Find("JumpBtn").Require<Button>().Invoke();
        Assert.Equal((0, 2), (User.IAPPoint, User.IAPTowerStep));
        Running.TakeReceipt().Driver.ClickWhenReady("PopupIAPTower/closeBtn");
        Assert.True(popup.IsClosed);
    }
}
