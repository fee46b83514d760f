/*
 * Runs at timeScale until a first item exists and that same item is no longer active.
 */
namespace Korvine.Game;

/// <summary>Waits until the first walking item has left the stage.</summary>
public sealed class TutorialEntityWaitObject : TutorialEntity
{
    [Setting] private float timeScale = 1;

    public override void StartEntity()
    {
        base.StartEntity();
        DoneAtSpeed(timeScale, Wait.For(WaitPrisoner()));
    }

    private static IEnumerable<Wait> WaitPrisoner()
    {
        yield return Wait.Until(() => InGame.FirstItem is not null);
        // Kept, so that the second wait follows this item whatever FirstItem returns later.
        PrisonerObj item = InGame.FirstItem!;
        yield return Wait.Until(() => !item.Active);
    }
}
