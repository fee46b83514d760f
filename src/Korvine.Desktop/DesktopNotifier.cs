using System.ComponentModel;
using System.Diagnostics;
using Korvine.Engine;
using Korvine.Game;

namespace Korvine.Desktop;

/// <summary>Hands notifications to the desktop when they come due. It has a timer, as no frames run while minimised.</summary>
internal sealed class DesktopNotifier
{
    private const string MacScript = "on run texts\ndisplay notification (item 2 of texts) with title (item 1 of texts)\nend run";

    // Looking at the clock again and again, unlike one long timer, also counts the time that the machine sleeps.
    private static readonly TimeSpan interval = TimeSpan.FromSeconds(1);

    private readonly Dictionary<int, Notification> waiting = [];
    private readonly Lock gate = new();
    private Timer? timer;

    public void Schedule(Notification notification)
    {
        lock (gate)
        {
            waiting[notification.Id] = notification;
            timer ??= new Timer(_ => Log.Guard(ShowDue), null, interval, interval);
        }
    }

    public void CancelAll()
    {
        lock (gate)
        {
            waiting.Clear();
            timer?.Dispose();
            timer = null;
        }
    }

    // The texts travel as arguments, so that nothing in them is ever read as a command.
    private static ProcessStartInfo Command(string title, string text) => OperatingSystem.IsMacOS()
        ? new("osascript", ["-e", MacScript, "--", title, text])
        : new("notify-send", ["--app-name", NativeWindow.Title, "--", title, text]);

    private static bool TryShow(Notification notification)
    {
        try
        {
            using Process? notifier = Process.Start(Command(notification.Title, notification.Text));
            return notifier is not null && (!notifier.WaitForExit(interval) || notifier.ExitCode == 0);
        }
        catch (Win32Exception)
        {
            return false;
        }
    }

    private void ShowDue()
    {
        Notification[] due;
        lock (gate)
        {
            due = [.. waiting.Values.Where(notification => notification.FireTime <= DateTimeOffset.Now)];
            foreach (Notification notification in due)
                waiting.Remove(notification.Id);
        }

        foreach (Notification notification in due)
        {
            if (!TryShow(notification))
                Log.Info($"Notification: {notification.Title}: {notification.Text}");
        }
    }
}
