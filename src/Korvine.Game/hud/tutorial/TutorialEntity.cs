namespace Korvine.Game;

/// <summary>A step of a scenario. Its node is active, and its routines and subscriptions live, only during its turn.</summary>
public abstract class TutorialEntity : Component
{
    // Shown for as long as the step runs.
    [Setting] private List<Node> activeList = [];

    public bool Complete { get; private set; }

    /// <summary>An override calls this first, and <see cref="Done"/> at once or later.</summary>
    public virtual void StartEntity() => activeList.ForEach(node => node.Active = true);

    protected void Done()
    {
        activeList.ForEach(node => node.Active = false);
        Complete = true;
    }
}
