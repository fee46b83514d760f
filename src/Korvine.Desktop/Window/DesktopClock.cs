using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Korvine.Desktop;

/// <summary>The device's clock, and an uptime that counts through sleep and ignores changes to that clock.</summary>
internal sealed partial class DesktopClock : TimeProvider
{
    private const int LinuxBootTime = 7;
    private const int MacMonotonic = 6;

    private readonly double start = ReadSeconds();

    /// <summary>Sets both readings back, to tell of something that could only be noticed afterwards.</summary>
    public TimeSpan Rewind { get; set; }

    public double Uptime => ReadSeconds() - start - Rewind.TotalSeconds;

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() - Rewind;

    // Only on Windows does the stopwatch run on while the machine sleeps.
    private static double ReadSeconds() =>
        !OperatingSystem.IsWindows() && ReadClock(OperatingSystem.IsLinux() ? LinuxBootTime : MacMonotonic, out Reading time) == 0
            ? time.Seconds + time.Nanoseconds / 1e9
            : (double)Stopwatch.GetTimestamp() / Stopwatch.Frequency;

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ReadClock(int clock, out Reading time);

    private readonly record struct Reading(nint Seconds, nint Nanoseconds);
}
