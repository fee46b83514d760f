namespace Korvine.Game;

/// <summary>Keeps the badges that mark what needs attention.</summary>
public sealed partial class GameNotificationSystem
{
    public void CheckNotification(NotificationCategory category)
    {
    }

    public void AddOnceNotification(NotificationCategory category)
    {
    }

    public void RemoveOnceNotification(NotificationCategory category)
    {
    }

    public void RefreshComponent()
    {
    }
}
