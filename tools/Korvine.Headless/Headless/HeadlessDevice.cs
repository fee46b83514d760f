using Korvine.Game;

namespace Korvine.Tools;

/// <summary>A machine that only takes notes of what the game asks of it.</summary>
public sealed class HeadlessDevice : IDevice
{
    public string Culture { get; set; } = "en-US";

    public int MemoryMegabytes { get; set; } = 8192;

    public List<string> OpenedLinks { get; } = [];

    public Dictionary<int, Notification> Notifications { get; } = [];

    public void OpenLink(string address) => OpenedLinks.Add(address);

    public void Schedule(Notification notification) => Notifications[notification.Id] = notification;

    public void CancelNotifications() => Notifications.Clear();
}
