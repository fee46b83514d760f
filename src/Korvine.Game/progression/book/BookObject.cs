using R3;
using static Korvine.Game.GameNotificationSystem;

namespace Korvine.Game;

/// <summary>The book in the garden. It opens the collection, and has its own red dot lit when a cool-down runs out.</summary>
public sealed class BookObject : Component
{
    [Bind] private Node Reddot = null!;

    private readonly CompositeDisposable disposables = [];

    public void OnClickOpenBook() => UI.OpenUI<PopupBook>();

    protected override void OnCreate() => Node.Require<Button>().Clicked += OnClickOpenBook;

    protected override void OnStart() => StartReddotTimer();

    protected override void OnDestroy() => disposables.Dispose();

    private void StartReddotTimer()
    {
        foreach (BookData entry in User.BookData.Where(entry => entry.SecondsLeft > 0))
            entry.RemainTimeProperty.Subscribe(UpdateRemainTime).AddTo(disposables);
    }

    private void UpdateRemainTime(int time)
    {
        if (time >= 0 || Reddot.Active)
            return;

        Badges.Check(NotificationCategory.EarnRoomRewardPossible, NotificationCategory.EarnRoomRewardAllPossible);
        disposables.Clear();
    }
}
