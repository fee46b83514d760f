/*
 * Defines the bench command and runs its measurements in a fixed order. Create turns the options
 * into a Run, whose Measure gathers Target rows from the two methods here and from Growth,
 * PopupFrames and ProgramRuns, prints them and turns the misses into the exit code. Updates,
 * window frames and growth are measured on one HeadlessGame, so each begins in the state that the
 * one before it left. The window and its renderer are closed before the built program is started.
 */
using System.CommandLine;
using Korvine.Desktop;
using Korvine.Engine;
using Qor;
using Raylib_cs;

namespace Korvine.Tools;

/// <summary>
/// <c>bench</c>: how fast and how lean the game runs against its targets, on the busiest stage without a window and in one,
/// as popups first open, and as the built program.
/// </summary>
public static class BenchVerb
{
    private const int WindowHeight = 960;

    // Long enough for items to reach every room, and for the runtime to have optimised what they run.
    private const int WarmUpFrames = 60 * 300;
    /// <summary>
    /// 7200 samples, so that 72 of them lie above the p99 and a few stray frames do not decide it.
    /// </summary>
    private const int UpdateFrames = 60 * 120;
    private const int WindowWarmUpFrames = 60 * 2;
    private const int WindowFrames = 60 * 30;
    /// <summary>
    /// With 120 frames of warm-up and 1800 measured, the view moves 22 times, at frames 0, 90 and
    /// so on up to 1890.
    /// </summary>
    private const int FramesPerRoom = 90;

    public static Command Create()
    {
        var headless = new Option<bool>("--headless") { Description = "Leave out the measurements that need a window." };
        var program = new Option<string>("--program")
        {
            Description = "Also start this built program, for its first picture, memory and rest while minimised.",
            HelpName = "FILE",
        };
        var launches = new Option<int>("--launches")
        {
            Description = "How often the program is started for its first picture.",
            DefaultValueFactory = _ => 3,
        };
        var brief = new Option<bool>("--short") { Description = "Leave out the popups, and start the program once." };
        var strict = new Option<bool>("--strict") { Description = "Fail on a missed timing too, for a quiet machine." };
        var only = new Option<Part?>("--only") { Description = "Measure only the popups, or only the built program." };
        var popup = new Option<string>("--popup") { Description = "Only the popups whose shot's name contains this." };
        var bare = new Option<bool>(BareWindow.Option) { Hidden = true };
        var command = new Command("bench", "Measure the speed and memory of the game.")
        {
            headless, program, launches, brief, strict, only, popup, bare,
        };
        command.SetAction(given =>
        {
            // Comes before the other options are read, so a bare window takes no measurements at
            // all.
            if (given.GetValue(bare))
                return BareWindow.Show();

            bool isShort = given.GetValue(brief);
            // The short form wins over a given number of launches: --short --launches 5 starts the
            // program once.
            var run = new Run(given.GetValue(program), isShort ? 1 : given.GetValue(launches), Popups: !isShort, given.GetValue(strict))
            {
                Only = given.GetValue(only),
                PopupFilter = given.GetValue(popup) ?? "",
            };
            return given.GetValue(headless) ? run.Measure(inWindow: false) : Screenshot.WithDisplay(() => run.Measure(inWindow: true));
        });
        return command;
    }

    private enum Part
    {
        Popups,
        Program,
    }

    private sealed record Run(string? Program, int Launches, bool Popups, bool Strict)
    {
        /// <summary>
        /// Null measures every part that the other options allow.
        /// </summary>
        public Part? Only { get; init; }

        public string PopupFilter { get; init; } = "";

        public int Measure(bool inWindow)
        {
            List<Target> targets = [];
            // Renderer and window are null together, and the renderer, declared last, is disposed
            // first, while its window still exists.
            using (var window = inWindow && Only != Part.Program ? new NativeWindow() : null)
            using (var renderer = window is not null ? new GpuRenderer() : null)
            {
                if (Only is null)
                {
                    using HeadlessGame game = new HeadlessGame().StartOnBusiestStage();
                    Console.WriteLine($"stage {Root.CurStageIdx}: {User.StageData!.RoomState.Count} rooms, all open and automatic");
                    targets.AddRange(MeasureUpdates(game.Host));
                    if (renderer is not null)
                        targets.AddRange(MeasureWindow(game.Host, renderer));
                    // Comes last because it plays on for hours of game time and leaves the normal
                    // stage, which would change what the two measurements above see.
                    targets.AddRange(Growth.Measure(game));
                }

                // Asking for the popups by --only overrides --short, which would otherwise leave
                // them out.
                if (renderer is not null && (Popups || Only == Part.Popups))
                    targets.AddRange(PopupFrames.Measure(renderer, PopupFilter));
            }

            if (inWindow && Program is not null && Only != Part.Popups)
                targets.AddRange(ProgramRuns.Measure(Program, Launches));

            foreach (Target target in targets)
                Console.WriteLine(target);
            // Say three targets are missed and one of them is steady. Without --strict, failing is
            // 1 and the summary calls the other 2 noisy; with it, failing is 3 and that remark is
            // dropped. Either way the exit code is 1. Three noisy misses alone would give 0
            // without --strict.
            int missed = targets.Count(target => !target.IsMet), failing = targets.Count(target => !target.IsMet && (target.Steady || Strict));
            Console.WriteLine($"bench: {targets.Count - missed} targets met, {missed} missed"
                + (missed > failing ? $", of which {missed - failing} noisy figures that a busy machine may miss" : ""));
            return failing == 0 ? 0 : 1;
        }
    }

    private static Target[] MeasureUpdates(HeadlessHost host)
    {
        host.Step(WarmUpFrames);
        // Read after the warm-up, so that only money earned during the measured updates counts as
        // proof of work.
        BigInteger before = User.Money.Value;
        var updates = FrameSamples.Take(UpdateFrames, () => host.Step());
        if (User.Money.Value <= before)
            throw new InvalidOperationException("The stage earned nothing, so it was not at work while it was measured.");

        Console.WriteLine($"update: {updates}");
        return
        [
            new("update p99", updates.Milliseconds(99), Most: 1, "ms"),
            new("allocated in the median update", updates.Bytes(50), Most: 2047, "bytes", Steady: true),
        ];
    }

    private static Target[] MeasureWindow(HeadlessHost host, GpuRenderer renderer)
    {
        Raylib.SetWindowSize(Letterbox.WidthFor(WindowHeight), WindowHeight);
        Raylib.SetWindowPosition(0, 0);
        // Vertical sync goes off because the buffer swap is inside the timed frame, and waiting
        // there for the display would hide what the frame itself costs.
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow | ConfigFlags.VSyncHint);

        IReadOnlyList<StageInfoData> rooms = Tables.Get<StageInfo>().RowsOf(Root.CurStageIdx);
        int drawCalls = 0, frame = 0;
        // These frames are not timed, but they advance the same frame counter and can already set
        // the highest number of draw calls.
        for (int i = 0; i < WindowWarmUpFrames; i++)
            Frame();
        var frames = FrameSamples.Take(WindowFrames, Frame);

        Console.WriteLine($"frame at {NativeWindow.Letterbox.Width}x{NativeWindow.Letterbox.Height}: {frames}");
        return
        [
            new("frame p99", frames.Milliseconds(99), Most: 16.7, "ms"),
            new("most draw calls", drawCalls, Most: 40, "calls", Steady: true),
        ];

        // One whole frame, shared by warm-up and measurement. The counter is raised before it
        // picks the room, which does no harm as the division rounds down: at count 90 the test
        // passes, the counter becomes 91, and 91 / 90 selects room 1. The remainder by the number
        // of rooms starts again at the first.
        void Frame()
        {
            // The view travels down the map, so that scrolling and pictures seen for the first time count too.
            if (frame++ % FramesPerRoom == 0)
                InGame.GotoRoom(rooms[frame / FramesPerRoom % rooms.Count].object_idx);

            Raylib.PollInputEvents();
            host.Step();
            renderer.Draw(host.Scene.Root, NativeWindow.Letterbox, maxHeight: int.MaxValue);
            Raylib.SwapScreenBuffer();
            drawCalls = Math.Max(drawCalls, renderer.DrawCalls);
        }
    }
}
