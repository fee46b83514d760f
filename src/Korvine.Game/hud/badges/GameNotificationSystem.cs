namespace Korvine.Game;

/// <summary>
/// Keeps the badges that mark what needs attention. Each mode has its own list of them in the player's state, and every
/// call works on that of the mode being played. Nothing is polled: whoever changes a condition asks for its check.
/// </summary>
public sealed partial class GameNotificationSystem
{
    /// <summary>As a badge's target or group, none; as a dot's target, any.</summary>
    public const int NoTarget = -1;

    private readonly List<GameNotificationComponent> loadedNotiComponent = [];

    private static LiveList<GameNotificationData> ModeList => User.Mode.GameNotifications;

    public void AddOnceNotification(NotificationCategory category)
    {
        if (IndexOf(ModeList, category) < 0)
            ModeList.Add(new GameNotificationData(NotificationType.Once, category, NoTarget, NoTarget));
    }

    public void RemoveOnceNotification(NotificationCategory category)
    {
        if (IndexOf(ModeList, category) is >= 0 and var at)
            ModeList.RemoveAt(at);
    }

    /// <summary>Redraws every dot, for when the other mode's list has become the current one.</summary>
    public void RefreshComponent()
    {
        loadedNotiComponent.RemoveAll(dot => dot.IsDestroyed);
        foreach (GameNotificationComponent dot in loadedNotiComponent.ToArray())
            dot.RefreshData();
    }

    internal void RegisterComponent(GameNotificationComponent noti) => loadedNotiComponent.Add(noti);

    internal void UnRegisterComponent(GameNotificationComponent noti) => loadedNotiComponent.Remove(noti);

    // A target or group that is left out is not compared.
    private static int IndexOf(
        LiveList<GameNotificationData> list, NotificationCategory category, int? target = null, int? group = null)
    {
        for (int i = 0; i < list.Count; i++)
        {
            GameNotificationData badge = list[i];
            if (badge.Category == category
                && badge.TargetIdx == (target ?? badge.TargetIdx)
                && badge.TargetGroupIdx == (group ?? badge.TargetGroupIdx))
            {
                return i;
            }
        }

        return -1;
    }
}
