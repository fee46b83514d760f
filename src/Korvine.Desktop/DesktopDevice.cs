/*
 * Answers the game's questions about the machine, passes notifications to its own DesktopNotifier
 * and opens web addresses in the browser.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using Korvine.Engine;
using Korvine.Game;

namespace Korvine.Desktop;

internal sealed class DesktopDevice : IDevice
{
    private readonly DesktopNotifier notifier = new();

    public string Culture => CultureInfo.CurrentUICulture.Name;

    /// <summary>
    /// Shifting by 20 turns bytes into mebibytes: 8,589,934,592 gives 8192.
    /// </summary>
    public int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    public void Schedule(Notification notification) => notifier.Schedule(notification);

    public void CancelNotifications() => notifier.CancelAll();

    public void OpenLink(string address)
    {
        // The shell would open files and programs just as readily, so only absolute http and https
        // addresses go on.
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? link) || link.Scheme is not ("http" or "https"))
            return;

        try
        {
            Process.Start(new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception e)
        {
            Log.Warning($"No browser could be opened: {e.Message}");
        }
    }
}
