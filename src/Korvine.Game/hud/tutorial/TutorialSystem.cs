namespace Korvine.Game;

/// <summary>Runs the tutorial scenarios.</summary>
public sealed partial class TutorialSystem : Component
{
    public Action? OnActiveTutoEnd { get; set; }

    public bool IsActive() => false;

    public void StartTutorial(string key)
    {
        if (!User.Tutorial.Contains(key))
            User.Tutorial.Add(key);
        OnActiveTutoEnd?.Invoke();
    }
}
