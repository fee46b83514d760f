namespace Korvine.Game;

/// <summary>Drives the animator of a figure, a machine or a door by triggers, and reports the ends of its clips.</summary>
public sealed class UnitAnimatorComponent : Component
{
    /// <summary>Called with the name of each clip that has played to its end.</summary>
    public Action<string>? Complete { get => EventHandler.Complete; set => EventHandler.Complete = value; }

    // Looked up on first use: a figure is often set up while it is still hidden, before its creation hook has run.
    private Animator Animator => field ??= Node.Require<Animator>();

    private AnimationEventHandler EventHandler => field ??= Node.GetOrAdd<AnimationEventHandler>();

    /// <summary>Sets or resets a trigger; <paramref name="resetAll"/> first drops all that are still waiting.</summary>
    public void SetTrigger(string key, bool value, bool resetAll)
    {
        if (resetAll)
            Animator.ResetTriggers();
        if (value)
            Animator.SetTrigger(key);
        else
            Animator.ResetTrigger(key);
    }
}
