/*
 * Checks the values and callbacks of tweens and sequences after the host has run for a given time.
 * Tweens act on one fresh node under the root, so destroying that node also ends what it owns.
 */
namespace Korvine.Engine.Tests;

public sealed class TweenTests : SceneFixture
{
    private readonly Node node;

    public TweenTests() => node = new Node("Node", Root);

    /// <summary>
    /// In the fourth case a quarter of the second loop gives 80 * 0.25 = 20. In the last, 101 loops
    /// are over, so the odd one runs backwards and gives 80 * 0.75 = 60.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, 0.5f, 40)]
    [InlineData(1, 1, false, 3, 80)]
    [InlineData(0, 1, false, 0.125f, 80)]
    [InlineData(1, 2, false, 1.25f, 20)]
    [InlineData(1, 2, true, 3, 0)]
    [InlineData(1, Tween.Forever, true, 101.25f, 60)]
    public void LoopsShowTheRightValue(float duration, int loops, bool yoyo, float seconds, float expected)
    {
        node.MoveXTo(80, duration).WithLoops(loops, yoyo);
        Host.Run(seconds);
        Assert.Equal(expected, node.X);
    }

    [Fact]
    public void EveryLoopOfASequenceRunsItsCallbacksEvenWithinOneFrame()
    {
        new Sequence(node).AppendCallback(() => Note("a")).AppendInterval(0.01f).AppendCallback(() => Note("b"))
            .WithLoops(3).OnComplete(() => Note("done"));
        Host.Step(2);
        AssertNoted("a b a b a b done");
    }

    [Fact]
    public void ANewLoopTakesLaterStepsBackToTheirStart()
    {
        // A loop lasts 2 s, as the joined move shares the second step. At 2.5 s X is halfway to 80
        // again, and Y must be back at 0 although the first loop left it at 80.
        new Sequence(node).Append(node.MoveXTo(80, 1)).Append(node.MoveYTo(80, 1)).Join(node.MoveXTo(0, 1)).WithLoops(2);
        Host.Run(2.5f);
        AssertNear(40, 0, node.Position);
    }

    [Fact]
    public void KillingAndDestructionSkipTheCallbackAndCompletingRunsIt()
    {
        Tweens.Delay(Root, 1, () => Note("killed")).WithId("kill");
        Tweens.Delay(Root, 9, () => Note("completed")).WithId("complete");
        Tweens.Delay(node, 1, () => Note("orphan"));
        Tween.Kill("kill");
        Tween.Complete("complete");
        node.Destroy();
        // Ten seconds outlast both delays, so a completed tween that fired again at 9 s would show
        // up as a second note.
        Host.Run(10);
        AssertNoted("completed");
    }

    [Fact]
    public void PauseAndFrozenTimeHoldATweenUnlessItIsUnscaled()
    {
        Scene.Time.Scale = 0;
        node.MoveXTo(80, 1);
        node.MoveYTo(80, 1).Unscaled();
        node.ScaleTo(2, 1).Unscaled().Pause();
        Host.Run(2);
        Assert.Equal((0f, 80f, 1f), (node.X, node.Y, node.Scale.X));
    }
}
