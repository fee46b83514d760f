namespace Korvine.Game;

/// <summary>Queues another scenario behind the running one.</summary>
public sealed class TutorialEntityNextTutorial : TutorialEntity
{
    [Setting(Main = true)] private string tutorialKey = "";

    public override void StartEntity()
    {
        base.StartEntity();
        Root.TutorialSystem.StartTutorial(tutorialKey);
        Done();
    }
}
