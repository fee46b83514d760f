namespace Korvine.Game;

/// <summary>Waits until the player has dismissed the introduction of new cards.</summary>
public sealed class TutorialEntityWaitPopup : TutorialEntity
{
    // Hidden meanwhile.
    [Setting] private Node? touchLock;

    public override void StartEntity()
    {
        base.StartEntity();
        DoneAfter(WaitPopup());
    }

    private IEnumerable<Wait> WaitPopup()
    {
        touchLock?.Active = false;
        yield return Wait.NextFrame;
        yield return Wait.Until(() => UI.GetUI<PopupNewCard>() is { IsClosed: false });
        yield return Wait.Until(() => UI.GetUI<PopupNewCard>() is not { IsClosed: false });
        touchLock?.Active = true;
    }
}
