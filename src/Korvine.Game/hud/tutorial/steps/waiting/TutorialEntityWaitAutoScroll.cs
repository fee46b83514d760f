namespace Korvine.Game;

/// <summary>Shows off the list of the event's progress popup by scrolling to its far end and back.</summary>
public sealed class TutorialEntityWaitAutoScroll : TutorialEntity
{
    [Setting(Main = true)] private float duration;

    public override void StartEntity()
    {
        base.StartEntity();
        DoneAfter(WaitPopup());
    }

    private IEnumerable<Wait> WaitPopup()
    {
        yield return Wait.Until(() => UI.GetUI<PopupEventProgress>() is not null);
        if (UI.GetUI<PopupEventProgress>()!.Node.GetInChildren<ScrollView>() is not { } list)
            yield break;

        Tween tour = new Sequence(Node).Append(Scroll(0, 1)).Append(Scroll(1, 0));
        yield return Wait.Until(() => !tour.IsActive);

        Tween Scroll(float from, float to) =>
            Tweens.Number(Node, from, to, duration / 2, position => list.NormalizedPosition = position);
    }
}
