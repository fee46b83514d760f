namespace Korvine.Game;

/// <summary>Waits until a work slot is ready for a tap, or has finished its work.</summary>
public sealed class TutorialEntityWaitCharactorSlot : TutorialEntity
{
    [Setting] private float timeScale = 1;
    [Setting(Main = true)] private int roomIdx;
    [Setting] private int slotIdx;
    [Setting] private bool processEnd;

    public override void StartEntity()
    {
        base.StartEntity();
        DoneAtSpeed(timeScale, Wait.Until(() =>
            InGame.GetSlot(roomIdx, slotIdx) is not { } slot || (processEnd ? slot.isEmptySlot : slot.isWait)));
    }
}
