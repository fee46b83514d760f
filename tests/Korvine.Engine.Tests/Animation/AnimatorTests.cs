/*
 * Runs a small door animation and checks the order in which its states are entered, ended and
 * left. The constructor builds the node and routes both the probe's callbacks and ClipEnded into
 * one log, where +X is an entry, -X an exit and X. a clip that ran out. The tests then drive the
 * host and compare that log.
 */
namespace Korvine.Engine.Tests;

public sealed class AnimatorTests : SceneFixture
{
    private readonly Animator animator;
    private readonly StateProbe probe;

    public AnimatorTests()
    {
        Write("animations/Door.yaml", """
            triggers: [Hide]
            states:
              Init: { next: Idle, tracks: { .x: { 0: 80, 0.5: 0 } } }
              Idle: { on: { Knock: Shake } }
              Shake: { length: 0.5, next: Idle, events: { 0.25: Rattle } }
              Hide: { length: 0.25, next: Gone }
              Gone:
            """);
        animator = Build("{ Animator: Door, StateProbe: {} }").Require<Animator>();
        probe = animator.Node.Require<StateProbe>();
        // Handlers run in the order they were added, so an event is noted before a test's own
        // handler reacts to it.
        probe.Heard += Note;
        animator.ClipEnded += clip => Note($"{clip}.");
    }

    [Fact]
    public void ATriggerWaitsForAStateThatHasAUseForIt()
    {
        animator.SetTrigger("Knock");
        Host.Step(2);
        // 40 is halfway between the keys 80 and 0. The track moves the pose and leaves the node's
        // own X at 0.
        Assert.Equal((40f, 0f), (animator.Node.Pose.Offset.X, animator.Node.X));
        Host.Run(2);
        // The waiting Knock is used up by the first Idle, so the second one stays and its clip
        // ends.
        AssertNoted("+Init Init. -Init +Idle -Idle +Shake rattle Shake. -Shake +Idle Idle.");
    }

    [Fact]
    public void AnInterruptedClipReportsNoEndAndABehaviourMayHideTheNode()
    {
        probe.Heard += what => animator.Active &= what != "-Hide";
        Host.Step();
        animator.Play("Hide");
        Host.Run(1);
        // Init has no "Init." because Play cut it short, and Gone is not entered because the node
        // was hidden on leaving Hide.
        AssertNoted("+Init -Init +Hide Hide. -Hide");
        animator.Active = true;
        Host.Step();
        AssertNoted("+Init");
    }

    [Fact]
    public void PlayingAStateFromItsOwnEntryDoesNotHoldItForEver()
    {
        probe.Heard += what => (what == "+Init" ? animator : null)?.Play("Init");
        Host.Run(1);
        AssertNoted("+Init Init. -Init +Idle Idle.");
    }

    [Fact]
    public void ANewSetStartsAtItsOwnFirstState()
    {
        Write("animations/Other.yaml", "states: { Rest: {} }");
        animator.Set = AnimationSet.Read(new Yaml(default, "Other"), Host.Content);
        Host.Step();
        AssertNoted("+Rest Rest.");
    }

    private sealed class StateProbe : Component, IStateBehaviour
    {
        public event Action<string>? Heard;

        public void Rattle() => Heard?.Invoke("rattle");

        public void OnStateEnter(string state) => Heard?.Invoke($"+{state}");

        public void OnStateExit(string state) => Heard?.Invoke($"-{state}");
    }
}
