/*
 * Runs a frame action a given number of times and records the wall time, processor time and
 * allocated bytes of each run. Take fills three arrays that share an index, and the percentiles
 * are worked out from them on demand, without reordering them. Only the calling thread is counted
 * for processor time and bytes, so work handed to other threads shows up in neither.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Korvine.Tools;

/// <summary>What each of a run of frames cost. On a busy machine, the thread's processor time is the steadier figure.</summary>
internal sealed class FrameSamples(int count)
{
    private const int LinuxThreadClock = 3;

    private readonly double[] elapsed = new double[count];
    private readonly double[] onProcessor = new double[count];
    private readonly double[] allocated = new double[count];

    public static FrameSamples Take(int count, Action frame)
    {
        var samples = new FrameSamples(count);
        for (int i = 0; i < count; i++)
        {
            (long bytes, double busy) = (GC.GetAllocatedBytesForCurrentThread(), ThreadMilliseconds());
            // Started last and read first, so that reading the other counters stays out of the
            // elapsed time.
            long start = Stopwatch.GetTimestamp();
            frame();
            samples.elapsed[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            samples.onProcessor[i] = ThreadMilliseconds() - busy;
            samples.allocated[i] = GC.GetAllocatedBytesForCurrentThread() - bytes;
        }

        return samples;
    }

    public double Milliseconds(int percentile) => Percentile(elapsed, percentile);

    public double Bytes(int percentile) => Percentile(allocated, percentile);

    public override string ToString() => $"{Describe(elapsed, "ms")}; {Describe(allocated, "bytes")}"
        + (OperatingSystem.IsLinux() ? $"; thread's processor time {Describe(onProcessor, "ms")}" : "");

    private static string Describe(double[] values, string unit) =>
        FormattableString.Invariant($"p50 {Percentile(values, 50):0.###}, p99 {Percentile(values, 99):0.###} {unit}");

    /// <summary>
    /// Takes the nearest rank, rounded up. For 7200 values, p99 is index 712799 / 100 = 7127, the
    /// 7128th smallest. An empty array throws.
    /// </summary>
    private static double Percentile(double[] values, int percentile) =>
        values.Order().ElementAt((values.Length * percentile - 1) / 100);

    /// <summary>
    /// Zero where the clock cannot be read, so differences are zero too.
    /// </summary>
    public static double ThreadMilliseconds() =>
        OperatingSystem.IsLinux() && ReadClock(LinuxThreadClock, out Reading time) == 0
            ? time.Seconds * 1e3 + time.Nanoseconds / 1e6
            : 0;

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ReadClock(int clock, out Reading time);

    private readonly record struct Reading(nint Seconds, nint Nanoseconds);
}
