/*
 * Checks the life of nodes and components: the order of their hooks, delayed destruction, failing
 * callbacks, reparenting, and frames that allocate no memory. HookProbe passes the name of each
 * hook to a delegate, usually Note, and AssertNoted compares the notes and clears them. Each check
 * therefore covers just what happened since the one before.
 */
namespace Korvine.Engine.Tests;

public sealed class NodeTests : SceneFixture
{
    [Fact]
    public void HooksRunInOrderAndDestructionWaitsForTheEndOfTheFrame()
    {
        var parent = new Node("Parent", Root) { Active = false };
        HookProbe probe = new Node("Child", parent).Add(new HookProbe(Note));
        AssertNoted("");
        parent.Active = true;
        AssertNoted("create enable");
        parent.Destroy();
        // The second call must change nothing: the notes below hold a single disable and destroy.
        parent.Destroy();
        Assert.True(probe.IsAlive());
        Host.Step(2);
        AssertNoted("start update disable destroy");
        Assert.False(probe.IsAlive());
        Assert.Empty(Root.Children);
    }

    [Fact]
    public void ANodeMayHideItselfWhileItIsCreated()
    {
        var node = new Node("Shy", Root);
        // The probe turns the node off from inside its create hook; for the other hooks the &=
        // leaves Active as it was. Enable is put off until the node is shown again, and create
        // does not run twice.
        node.Add(new HookProbe(hook =>
        {
            Note(hook);
            node.Active &= hook != "create";
        }));
        Host.Step();
        AssertNoted("create");
        node.Active = true;
        Host.Step();
        AssertNoted("enable start update");
    }

    [Fact]
    public void AFailingCallbackDoesNotStopTheOthers()
    {
        Host.ExpectError("broken");
        // The failing probe and handlers are added before the healthy ones, so the notes prove
        // that the calls went on after the exception. ExpectError keeps the logged errors from
        // failing the step.
        Root.Add(new HookProbe(_ => throw new InvalidOperationException("broken")));
        Root.Add(new HookProbe(Note));
        Scene.PauseChanged += _ => throw new InvalidOperationException("broken");
        Scene.PauseChanged += _ => Note("paused");
        Scene.Quitting += () => throw new InvalidOperationException("broken");
        Scene.Quitting += () => Note("saved");
        Host.Step();
        Scene.SetPaused(true);
        Scene.NotifyQuit();
        AssertNoted("create enable start update paused saved");
    }

    [Fact]
    public void ReparentingCanKeepTheWorldPlacement()
    {
        var mirror = new Node("Mirror", Root) { Position = new(100, 50), Scale = new(-2, 2), Rotation = 30 };
        var node = new Node("Node", mirror) { Position = new(10, 20), Size = new(40, 60), Rotation = 15 };
        // A corner, unlike the node's position, also moves when the rotation, scale or mirroring
        // is carried over wrongly.
        Vector2 corner = node.ToWorld(node.Rect.Max);
        node.SetParent(new Node("Other", Root) { Rotation = 90, Scale = new(0.5f) }, keepWorldPlacement: true);
        AssertNear(corner.X, corner.Y, node.ToWorld(node.Rect.Max));
        Assert.Throws<InvalidOperationException>(() => node.Parent!.SetParent(node));
    }

    [Fact]
    public void ABusyFrameAllocatesNothing()
    {
        Write("animations/Bob.yaml", "states: { Idle: { loop: true, tracks: { .y: { 0: 0, 1: 9 } } } }");
        Node list = Build("""
            size: 300
            ScrollView:
            children:
              - Content: { Column: { fit: true }, children: [Cell: { repeat: 5, size: 100, Animator: Bob }] }
            """);
        Node cell = list.Find("Cell")!;
        new Sequence(list).Append(Tweens.Number(cell, 100, 150, 1, side => cell.Size = new(side))).AppendInterval(1).WithLoops(Tween.Forever);
        Routine.After(list, Wait.Until(() => false), () => { });
        // These steps let everything that is allocated only once be allocated before the count
        // starts. The cell keeps changing size, so the layout has work to do during the measured
        // steps too.
        Host.Step(50);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(50);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The delegate runs inside the hook, so a test can throw or change the node at that very
    /// moment.
    /// </summary>
    private sealed class HookProbe(Action<string> hear) : Component
    {
        protected override void OnCreate() => hear("create");

        protected override void OnEnable() => hear("enable");

        protected override void OnStart() => hear("start");

        protected override void Update() => hear("update");

        protected override void OnDisable() => hear("disable");

        protected override void OnDestroy() => hear("destroy");
    }
}
