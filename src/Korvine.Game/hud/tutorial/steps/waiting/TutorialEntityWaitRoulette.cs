namespace Korvine.Game;

/// <summary>Waits until a wheel has stopped, for as long as its popup is open.</summary>
public sealed class TutorialEntityWaitRoulette : TutorialEntity
{
    [Setting] private bool isEvent;

    public override void StartEntity()
    {
        base.StartEntity();
        DoneWhen(() => isEvent
            ? UI.GetUI<PopupEventRoulette>() is not { IsClosed: false, CompSpinning: false }
            : UI.GetUI<PopupRoulette>() is not { IsClosed: false, CompSpinning: false });
    }
}
