using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Korvine.Desktop;
using Korvine.Game;
using Raylib_cs;

namespace Korvine.Tools;

/// <summary>
/// The frames in which each kind of popup opens for the first time in the process, drawn in the window. Each is opened as
/// its gallery shot opens it, in a game of its own, after the popups that come before it in the gallery.
/// </summary>
internal static class PopupFrames
{
    private const string Prefix = "Popup";
    private const int SettlingFrames = 10;

    // Drawing every frame of a shot's way there would take most of an hour; a glimpse now and then is enough to have
    // seen what stands behind the popup.
    private const int FramesPerGlimpse = 10;

    // Two frames at 60 a second: opening a popup may cost the player one frame, and no more.
    private const double LongestFrame = 33.3;

    /// <param name="filter">Leaves out the kinds whose first shot's name does not contain it.</param>
    public static Target[] Measure(GpuRenderer renderer, string filter)
    {
        Shot[] firsts = [.. GalleryVerb.AllShots().Where(shot => shot.Name.StartsWith(Prefix, StringComparison.Ordinal))
            .DistinctBy(shot => shot.Name.Split('-')[0])
            .Where(shot => shot.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))];
        Console.WriteLine($"slowest frame while a popup first opens, for each of {firsts.Length} kinds:");
        List<(double Elapsed, double OnProcessor)> slowest = [];

        // As the program does once its window shows. It takes about a second, less than the loading page stays, so no
        // player opens a popup before it has ended.
        Task? warming = null;
        foreach (Shot shot in firsts)
        {
            using var studio = new Studio(Config.Language.en);
            if (warming is null)
            {
                warming = studio.Host.Scene.WarmUp();
                warming.Wait();
            }

            (double elapsed, double onProcessor, bool counting, int frame) = (0, 0, false, 0);
            string? slowestOnTop = null;
            (double Step, double Drawing, double Compiling, double Collecting) split = default;

            // The step's processor time is the thread's time since the last frame ended, and at most the step's elapsed
            // time, so that the shot's own work between frames does not count. A collection of garbage pauses the thread
            // wherever the heap runs full, so whichever frame it falls in pays for it.
            (double busy, TimeSpan compiling, TimeSpan collecting) =
                (FrameSamples.ThreadMilliseconds(), JitInfo.GetCompilationTime(currentThread: true), GC.GetTotalPauseDuration());
            studio.Game.Stepped = studio.Host.Stepped = step =>
            {
                bool opening = counting && UI.GetOpenPopupCount() > 0;
                if (opening || frame++ % FramesPerGlimpse == 0)
                {
                    (long start, double stepped) = (Stopwatch.GetTimestamp(), FrameSamples.ThreadMilliseconds());
                    renderer.Draw(studio.Host.Scene.Root, NativeWindow.Letterbox, maxHeight: int.MaxValue);
                    Raylib.SwapScreenBuffer();
                    double stepping = Math.Min(step.TotalMilliseconds, stepped - busy), drawing = FrameSamples.ThreadMilliseconds() - stepped;
                    if (opening)
                    {
                        elapsed = Math.Max(elapsed, (step + Stopwatch.GetElapsedTime(start)).TotalMilliseconds);
                        if (stepping + drawing > onProcessor)
                        {
                            double compiled = (JitInfo.GetCompilationTime(currentThread: true) - compiling).TotalMilliseconds;
                            double collected = (GC.GetTotalPauseDuration() - collecting).TotalMilliseconds;
                            (onProcessor, split) = (stepping + drawing, (stepping, drawing, compiled, collected));
                            slowestOnTop = UI.GetOpenPopupLastUI()?.GetType().Name;
                        }
                    }
                }

                (busy, compiling, collecting) =
                    (FrameSamples.ThreadMilliseconds(), JitInfo.GetCompilationTime(currentThread: true), GC.GetTotalPauseDuration());
            };

            // What greets the player is drawn before the shot begins, as it would have been in the window.
            studio.Host.Step(SettlingFrames);
            counting = true;
            shot.Arrange(studio);
            slowest.Add((elapsed, onProcessor));

            // A shot may open other popups on its way, and the first showing of one of those may be the slowest frame.
            string popup = slowestOnTop is null || shot.Name.StartsWith(slowestOnTop, StringComparison.Ordinal) ? "" : $", in {slowestOnTop}";
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {shot.Name}: {elapsed:0.0} ms; thread's processor time {onProcessor:0.0} ms (step {split.Step:0.0}, drawing {split.Drawing:0.0}, compiling code {split.Compiling:0.0}, collecting garbage {split.Collecting:0.0}{popup})"));
        }

        return
        [
            new("slowest frame as a popup first opens", slowest.Max(it => it.Elapsed), LongestFrame, "ms"),
            new("thread's processor time in that frame", slowest.Max(it => it.OnProcessor), LongestFrame, "ms"),
        ];
    }
}
