/*
 * Runs routines on a scene node and checks the frame in which they resume and how they end. Steps
 * notes the frame number after each finished wait and "end" from its finally block, and
 * AssertNoted compares the notes gathered since the last check.
 */
namespace Korvine.Engine.Tests;

public sealed class RoutineTests : SceneFixture
{
    [Fact]
    public void EachWaitEndsInItsFrame()
    {
        // A true condition passes at once in frame 0, a quarter second begun in frame 1 ends in
        // frame 3, and zero seconds still hold the nested routine until frame 4.
        Routine.Start(Root, Steps(Wait.Until(() => true), Wait.NextFrame, Wait.EndOfFrame, Wait.Seconds(0.25f),
            Wait.For(Steps(Wait.Seconds(0)))));
        AssertNoted("0");
        Host.Step(9);
        AssertNoted("1 1 3 4 end 4 end");
    }

    [Fact]
    public void FrozenTimeHoldsOnlyScaledWaits()
    {
        Scene.Time.Scale = 0;
        Routine.After(Root, Wait.Seconds(1), () => Note("scaled"));
        Routine.After(Root, Wait.RealSeconds(60), () => Note("real"));
        Host.StayAway(TimeSpan.FromMinutes(1));
        Host.Run(2);
        AssertNoted("real");
    }

    [Fact]
    public void DeactivationEndsARoutineForGoodAndRunsItsFinallyBlocks()
    {
        var node = new Node("Owner", Root);
        Routine.Start(node, Steps(Wait.NextFrame));
        node.Active = false;
        node.Active = true;
        Host.Step(2);
        AssertNoted("end");

        // The condition assigns, so the routine switches off its own owner while it is being
        // polled, and "end" must be noted without a step.
        Routine.Start(node, Steps(Wait.Until(() => node.Active = false)));
        AssertNoted("end");
    }

    private IEnumerable<Wait> Steps(params Wait[] waits)
    {
        try
        {
            foreach (Wait wait in waits)
            {
                yield return wait;
                Note($"{Scene.Time.Frame}");
            }
        }
        finally
        {
            Note("end");
        }
    }
}
