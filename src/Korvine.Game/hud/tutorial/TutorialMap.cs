namespace Korvine.Game;

/// <summary>One scenario: it runs the steps below it in their order. It stays hidden until its turn has come.</summary>
public sealed class TutorialMap : Component
{
    /// <summary>Swallows every real click. A guided tap is passed on by its step.</summary>
    [Bind]
    public Node TouchLock { get; private set; } = null!;

    [Bind]
    public TutorialSpotlight Spotlight { get; private set; } = null!;

    [Bind]
    public TutorialSpeech Speech { get; private set; } = null!;

    /// <summary>The step whose turn it is.</summary>
    public TutorialEntity? Step { get; private set; }

    /// <summary>The step that comes after the current one, if any.</summary>
    public TutorialEntity? NextStep { get; private set; }

    internal void StartMap()
    {
        Active = true;
        StartRoutine(Run([.. Node.GetAllInChildren<TutorialEntity>()]));
    }

    // Hidden as well, because destruction waits for the frame's end, and nothing of it may act until then.
    internal void Discard()
    {
        Active = false;
        Node.Destroy();
    }

    // What the player had done before the scenario began is not taught again; what the scenario itself leads to counts only later.
    private IEnumerable<Wait> Run(TutorialEntity[] steps)
    {
        TutorialEntity[] scenario = [.. steps.Where(step => !step.IsNeedless)];
        foreach (TutorialEntity needless in steps.Except(scenario))
            needless.Node.Destroy();

        foreach ((int place, TutorialEntity step) in scenario.Index())
        {
            (Step, NextStep) = (step, scenario.ElementAtOrDefault(place + 1));
            step.Active = true;
            step.StartEntity();
            yield return Wait.Until(() => step.Complete);
            step.Active = false;
            step.Node.Destroy();
        }

        Discard();
        Root.TutorialSystem.EndTuto();
    }
}
