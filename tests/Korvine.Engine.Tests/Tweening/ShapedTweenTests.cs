/*
 * Samples a jumping node four times a second: two jumps over 400 units take half a second each, so
 * the samples fall in turn on a peak at height 50 and on a landing.
 */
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

    private void AssertPasses(Node node, params (float X, float Y)[] everyQuarterSecond)
    {
        foreach (var (x, y) in everyQuarterSecond)
        {
            Host.Run(0.25f);
            AssertNear(x, y, node.WorldPosition);
        }
    }
}
