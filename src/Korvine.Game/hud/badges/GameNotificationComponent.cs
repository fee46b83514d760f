using System.Collections.Specialized;
using R3;
using static Korvine.Game.GameNotificationSystem;

namespace Korvine.Game;

/// <summary>
/// A red dot that shows while a badge matches one of its references. It switches its own node, which has to be active in
/// the template unless code gives it its references.
/// </summary>
public sealed class GameNotificationComponent : Component
{
    // Short for references to any target: `GameNotificationComponent: [NewPackage, FreeADCardBox]`.
    [Setting(Main = true)] private List<NotificationCategory> categories = [];
    [Setting] private List<NotificationData> refList = [];

    private bool isFollowing;

    /// <summary>Points the dot's reference of a category at a target. One that exists already keeps its group.</summary>
    public void SetRefIndex(NotificationCategory category, int idx, int groupIdx)
    {
        if (refList.Find(reference => reference.category == category) is { } known)
            known.refIndex = idx;
        else
            refList.Add(new NotificationData { category = category, refIndex = idx, refGroupIndex = groupIdx });
        Connect();
    }

    /// <summary>Redraws from the badges of the mode being played.</summary>
    public void RefreshData()
    {
        if (!IsDestroyed)
            Active = HasBadge();
    }

    protected override void OnCreate() => Connect();

    // A dot that hides itself before it was ever shown gets neither the creation nor the destruction hook.
    private void Connect()
    {
        if (!isFollowing)
        {
            isFollowing = true;
            FollowBadges();
            GameNotificationSystem system = Root.NotificationSystem;
            system.RegisterComponent(this);
            UntilDestroyed.Add(Disposable.Create(() => system.UnRegisterComponent(this)));
        }

        RefreshData();
    }

    // Redraws on every change, also while hidden, until the dot is destroyed.
    private void FollowBadges()
    {
        foreach (LiveList<GameNotificationData> list in new[] { User.GameNotifications, User.EvtGameNotifications })
        {
            list.CollectionChanged += CheckEnable;
            UntilDestroyed.Add(Disposable.Create(() => list.CollectionChanged -= CheckEnable));
        }
    }

    private void CheckEnable(object? list, NotifyCollectionChangedEventArgs change) => RefreshData();

    private bool HasBadge()
    {
        foreach (GameNotificationData badge in User.Mode.GameNotifications)
        {
            if (categories.Contains(badge.Category))
                return true;
            foreach (NotificationData reference in refList)
            {
                if (reference.Matches(badge))
                    return true;
            }
        }

        return false;
    }

    private sealed class NotificationData
    {
        [Setting] public NotificationCategory category;
        [Setting] public int refIndex = NoTarget;
        [Setting] public int refGroupIndex = NoTarget;

        public bool Matches(GameNotificationData badge) => badge.Category == category && (refIndex == NoTarget
            || refIndex == badge.TargetIdx && (badge.TargetGroupIdx == NoTarget || badge.TargetGroupIdx == refGroupIndex));
    }
}
