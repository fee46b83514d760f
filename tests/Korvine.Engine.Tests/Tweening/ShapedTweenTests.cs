namespace Korvine.Engine.Tests;

public sealed class ShapedTweenTests : SceneFixture
{
    [Fact]
    public void AJumpTouchesDownBetweenItsArcs()
    {
        var node = new Node("Frog", Root);
        node.JumpTo(new Vector2(400, 0), height: 50, jumps: 2, seconds: 1);
        AssertPasses(node, (100, 50), (200, 0), (300, 50), (400, 0));
    }

    [Fact]
    public void APathIsWalkedAtAnEvenPaceInWorldSpaceDespiteARepeatedPoint()
    {
        var node = new Node("Cat", new Node("Floor", Root) { Scale = new Vector2(-2, 2) });
        node.FollowPath([new(300, 0), new(300, 0), new(300, 100)], seconds: 1, smooth: false);
        AssertPasses(node, (100, 0), (200, 0), (300, 0), (300, 100));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(300)]
    public void ASmoothPathEndsOnItsLastPointEvenWithoutLength(float reach)
    {
        var node = new Node("Coin", Root);
        node.FollowPath([new(0, reach), new(reach, reach)], seconds: 0.25f);
        AssertPasses(node, (reach, reach));
    }

    private void AssertPasses(Node node, params (float X, float Y)[] everyQuarterSecond)
    {
        foreach (var (x, y) in everyQuarterSecond)
        {
            Host.Run(0.25f);
            AssertNear(x, y, node.WorldPosition);
        }
    }
}
