using System.Collections.Specialized;
using R3;

namespace Korvine.Game;

/// <summary>Something on the screen that is redrawn whenever a badge of either mode comes, goes or changes.</summary>
public abstract class BadgeView : Component
{
    /// <summary>Redraws from the badges of the mode being played.</summary>
    public abstract void RefreshData();

    /// <summary>Redraws on every change from now on, also while hidden, until the view is destroyed.</summary>
    protected void FollowBadges()
    {
        foreach (LiveList<GameNotificationData> list in new[] { User.GameNotifications, User.EvtGameNotifications })
        {
            list.CollectionChanged += CheckEnable;
            UntilDestroyed.Add(Disposable.Create(() => list.CollectionChanged -= CheckEnable));
        }
    }

    private void CheckEnable(object? list, NotifyCollectionChangedEventArgs change) => RefreshData();
}
