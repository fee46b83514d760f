namespace Korvine.Game;

/// <summary>A step of a scenario. Its node is active, and its routines and subscriptions live, only during its turn.</summary>
public abstract class TutorialEntity : Component
{
    // Shown for as long as the step runs.
    [Setting] private List<Node> activeList = [];

    // What makes the step needless once the player has done it by himself.
    [Setting] private Learnt unlessDone;

    private long startFrame;

    /// <summary>What a player may do before a lesson gets to it.</summary>
    public enum Learnt
    {
        None,
        // A manager works in the first room of the stage.
        ManagedFirstRoom,
        // A card stands above its first level.
        LevelledCard,
    }

    /// <summary>Whether the player has done already what the step would lead to; the runner then leaves it out.</summary>
    public bool IsNeedless => unlessDone switch
    {
        Learnt.ManagedFirstRoom => TutorialTargets.RoomAt(0) is { } room
            && User.Mode.StageData?.RoomState.GetValueOrDefault(room)?.Cards().Length > 0,
        Learnt.LevelledCard => User.Mode.ManagerData.Any(card => card.ManagerLv > 1),
        _ => false,
    };

    public bool Complete { get; private set; }

    protected TutorialMap Map => field ??= Node.GetInParents<TutorialMap>()!;

    /// <summary>An override calls this first, and <see cref="Done"/> at once or later.</summary>
    public virtual void StartEntity()
    {
        startFrame = Time.Frame;
        activeList.ForEach(node => node.Active = true);
    }

    protected void Done()
    {
        activeList.ForEach(node => node.Active = false);
        Complete = true;
    }

    protected void DoneWhen(Func<bool> condition) => After(Wait.Until(condition), Done);

    protected void DoneAfter(IEnumerable<Wait> steps) => After(Wait.For(steps), Done);

    /// <summary>Runs the game at another speed until the wait is over.</summary>
    protected void DoneAtSpeed(float timeScale, Wait wait)
    {
        Time.Scale = timeScale;
        After(wait, () =>
        {
            Time.Scale = 1;
            Done();
        });
    }

    /// <summary>
    /// Whether the pointer was let go in an area in this frame. The click that started the scenario does not count, nor does
    /// one on something that is drawn over it, such as an advertisement.
    /// </summary>
    protected bool WasTapped(Rect area) =>
        !Complete && Time.Frame != startFrame && Scene.Input is { WasReleased: true, WasCancelled: false } input
        && area.Contains(input.PointerPosition) && input.NodeAt(input.PointerPosition) == Map.TouchLock;
}
