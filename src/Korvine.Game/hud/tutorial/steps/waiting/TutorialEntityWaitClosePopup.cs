namespace Korvine.Game;

/// <summary>Lifts the top popup above the scenario, and leaves it to the player until it has closed.</summary>
public sealed class TutorialEntityWaitClosePopup : TutorialEntity
{
    public override void StartEntity()
    {
        base.StartEntity();
        UIBase? popup = UI.GetOpenPopupLastUI();
        popup?.Canvas.Layer = SortingLayer.Top;
        popup?.Canvas.Order = 1;
        DoneWhen(() => popup is not { Active: true });
    }
}
