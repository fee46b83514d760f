namespace Korvine.Game;

/// <summary>
/// Lifts the result of a card's level-up above the scenario, leaves it to the player, and waits until it has closed and its show
/// on the map has ended. Without a level-up under way the step is left out.
/// </summary>
public sealed class TutorialEntityWaitLevelUp : TutorialEntity
{
    private static PopupLevelUpCard? Result => UI.GetUI<PopupLevelUpCard>() is { IsClosed: false } open ? open : null;

    public override void StartEntity()
    {
        base.StartEntity();
        if (UI.IsLoading<PopupLevelUpCard>() || Result is not null)
            DoneAfter(Watch());
        else
            Done();
    }

    private static IEnumerable<Wait> Watch()
    {
        yield return Wait.Until(() => Result is not null);
        PopupLevelUpCard popup = Result!;
        popup.Canvas.Layer = SortingLayer.Top;
        popup.Canvas.Order = 1;
        yield return Wait.Until(() => popup.IsClosed || !popup.Active);
        yield return Wait.Until(() => !UI.IsLocked);
    }
}
