namespace Korvine.Game;

/// <summary>The machine around the game. The desktop has the real one; tests and tools have one that only takes notes.</summary>
public interface IDevice
{
    /// <summary>The name of the user's language and region, such as "de-AT".</summary>
    string Culture { get; }

    int MemoryMegabytes { get; }

    /// <summary>Opens an http(s) address in the browser, and ignores any other.</summary>
    void OpenLink(string address);

    /// <summary>Shows a notification at its time, even though no frames run. It replaces a waiting one of the same id.</summary>
    void Schedule(Notification notification);

    void CancelNotifications();
}
