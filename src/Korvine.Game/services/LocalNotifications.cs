namespace Korvine.Game;

/// <summary>Reminds the player while the game is minimised.</summary>
public sealed class LocalNotifications : Component
{
    /// <summary>Replaces an earlier notification of the same id. What is due already is not announced.</summary>
    public void CallNotification(int notificationID, string title, string text, int seconds)
    {
        DateTimeOffset now = Scene.Host.Clock.GetLocalNow();
        if (seconds > 0)
            App.Device.Schedule(new Notification(notificationID, title, text, now.AddSeconds(seconds)));
    }

    public void CancelAllLocalNotifications() => App.Device.CancelNotifications();
}

/// <summary>A message for the desktop's notifier, due at a time of the device's clock.</summary>
public sealed record Notification(int Id, string Title, string Text, DateTimeOffset FireTime);
