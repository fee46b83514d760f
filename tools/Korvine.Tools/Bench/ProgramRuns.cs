/*
 * Starts the built program as a separate process and measures it from outside, through X11Screen
 * for its window and Process for its memory and processor time. Measure launches it on empty
 * folders to time the first picture, then once on a prepared save for memory and for its load
 * while minimised. A Run stops its process when disposed and a Folder deletes its directory, so
 * the Run has to go first. WaitForPicture has to succeed before Window is used.
 */
using System.Diagnostics;
using Korvine.Desktop;
using Korvine.Engine;

namespace Korvine.Tools;

/// <summary>The built program, started as a player starts it: how soon it shows a picture, its memory, and its rest.</summary>
internal static partial class ProgramRuns
{
    // Of a picture that is not blank.
    private const int FewestColours = 200;
    /// <summary>
    /// Seconds, both for the first picture to appear and for the program to end once told to.
    /// </summary>
    private const int Patience = 30;
    private const int PlayedSeconds = 20;
    private const int MinimisedSeconds = 20;
    private const int SettlingSeconds = 2;

    /// <summary>
    /// Needs at least one launch, since the slowest of an empty list throws.
    /// </summary>
    public static Target[] Measure(string program, int launches)
    {
        using var screen = X11Screen.Open();
        List<double> firsts = [];
        for (int i = 0; i < launches; i++)
        {
            // Declared before the run and so disposed after it: the folder is deleted once the
            // program has stopped using it.
            using var fresh = new Folder();
            using var run = new Run(program, fresh.Path);
            firsts.Add(run.WaitForPicture(screen).TotalMilliseconds);
        }

        Console.WriteLine(FormattableString.Invariant($"first picture of a new game: {string.Join(", ", firsts.Select(ms => $"{ms:0} ms"))}"));

        using var saved = new Folder();
        // Played in this process, then quit and disposed before the program opens the same folder.
        using (HeadlessGame game = new HeadlessGame(saved.Path) { Clock = new ManualClock(DateTimeOffset.UtcNow) }.StartOnBusiestStage())
            game.Quit();

        double resident, peak, busy;
        using (var run = new Run(program, saved.Path))
        {
            // Called for the window it finds as well as for the wait; the time is not used here.
            run.WaitForPicture(screen);
            Thread.Sleep(TimeSpan.FromSeconds(PlayedSeconds));
            (resident, peak) = (run.ResidentMegabytes, run.PeakResidentMegabytes);
            screen.SetMinimised(run.Window, minimised: true);
            // Keeps the work of minimising itself out of the figure that follows.
            Thread.Sleep(TimeSpan.FromSeconds(SettlingSeconds));
            TimeSpan before = run.ProcessorTime;
            Thread.Sleep(TimeSpan.FromSeconds(MinimisedSeconds));
            // A share of one core: 0.1 s of processor time over 20 s is 0.5. Several busy threads
            // could take it above 100.
            busy = (run.ProcessorTime - before).TotalSeconds / MinimisedSeconds * 100;
            screen.SetMinimised(run.Window, minimised: false);
        }

        double bare = BareWindow.PeakResidentMegabytes();
        Console.WriteLine(FormattableString.Invariant(
            $"resident on the busiest stage: {resident:0} MB, at the peak {peak:0} MB; a bare window with the same libraries: {bare:0} MB"));
        return
        [
            new("first picture, slowest of the launches", firsts.Max(), Most: 1000, "ms"),
            new("resident at the peak, on the busiest stage", peak, Most: 350, "MB"),
            new("processor while minimised", busy, Most: 1, "% of a core"),
        ];
    }

    private const int Terminate = 15;

    [System.Runtime.InteropServices.LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int process, int signal);

    private sealed class Folder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("korvine-bench-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }

    /// <summary>The program, playing on a data folder until it is told to stop.</summary>
    private sealed class Run : IDisposable
    {
        private readonly Process process;
        /// <summary>
        /// Field initialisers run before the constructor's body, so the time includes starting the
        /// process.
        /// </summary>
        private readonly long started = Stopwatch.GetTimestamp();

        public Run(string program, string dataDir)
        {
            var start = new ProcessStartInfo(program, ["--data-dir", dataDir])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            process = Process.Start(start) ?? throw new InvalidOperationException($"'{program}' did not start.");
            // The output is read and thrown away, because a redirected pipe that nobody empties
            // fills up and then blocks the program.
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        public nuint Window { get; private set; }

        public double ResidentMegabytes
        {
            get
            {
                // Process keeps the figures it last read, so without a refresh a second reading
                // would repeat the first.
                process.Refresh();
                return process.WorkingSet64 / 1048576.0;
            }
        }

        public double PeakResidentMegabytes
        {
            get
            {
                process.Refresh();
                return process.PeakWorkingSet64 / 1048576.0;
            }
        }

        public TimeSpan ProcessorTime
        {
            get
            {
                process.Refresh();
                return process.TotalProcessorTime;
            }
        }

        /// <summary>How long after the start the window first showed a picture.</summary>
        public TimeSpan WaitForPicture(X11Screen screen)
        {
            while (Stopwatch.GetElapsedTime(started).TotalSeconds < Patience)
            {
                if (process.HasExited)
                    throw new InvalidOperationException($"The program ended early, with status {process.ExitCode}.");
                // Looked up until it is found, then kept. While it is zero, Colours returns 0 and
                // the loop goes on.
                if (Window == 0)
                    Window = screen.Find(NativeWindow.Title);
                if (screen.Colours(Window, FewestColours) >= FewestColours)
                    return Stopwatch.GetElapsedTime(started);
                Thread.Sleep(1);
            }

            throw new TimeoutException($"The program showed no picture within {Patience} s.");
        }

        public void Dispose()
        {
            if (!process.HasExited)
            {
                // Asks the program to end first, and kills it only if it is still running after
                // the wait.
                _ = Kill(process.Id, Terminate);
                if (!process.WaitForExit(TimeSpan.FromSeconds(Patience)))
                    process.Kill();
            }

            process.Dispose();
        }
    }
}
