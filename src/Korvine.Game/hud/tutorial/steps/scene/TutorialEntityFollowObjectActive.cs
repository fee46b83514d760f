namespace Korvine.Game;

/// <summary>Pauses the first walking item, or lets it go on.</summary>
public sealed class TutorialEntityFollowObjectActive : TutorialEntity
{
    [Setting] private bool pause;

    public override void StartEntity()
    {
        base.StartEntity();
        if (pause)
            InGame.FirstItem?.Pause();
        else
            InGame.FirstItem?.Resume();
        Done();
    }
}
