namespace Korvine.Game;

/// <summary>Does nothing, and completes as it starts.</summary>
public sealed class TutorialEntityOpenUIBase : TutorialEntity
{
    public override void StartEntity()
    {
        base.StartEntity();
        Done();
    }
}
