namespace Korvine.Game;

/// <summary>Waits until a published target shows. It does not wait for one that is not published, or no longer.</summary>
public sealed class TutorialEntityWaitRegister : TutorialEntity
{
    [Setting(Main = true)] private TutorialIdent id;

    // Hidden meanwhile.
    [Setting] private Node? touchLock;

    public override void StartEntity()
    {
        base.StartEntity();
        if (Root.TutorialSystem.GetRegister(id) is null)
            Done();
        else
            DoneAfter(waitActive());
    }

    private IEnumerable<Wait> waitActive()
    {
        if (id == TutorialIdent.Book_1World_1Idx && TutorialTargets.FirstBookEntry is { SecondsLeft: < 0 } entry)
            User.EarnBookReward(entry.WorldIdx, entry.Idx);

        touchLock?.Active = false;
        yield return Wait.Until(() => Root.TutorialSystem.GetRegister(id) is not { Node.ActiveInScene: false });
        yield return Wait.EndOfFrame;
        touchLock?.Active = true;
    }
}
