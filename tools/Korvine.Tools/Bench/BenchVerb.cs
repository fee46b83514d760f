using System.CommandLine;
using Korvine.Desktop;
using Korvine.Engine;
using Qor;
using Raylib_cs;

namespace Korvine.Tools;

/// <summary><c>bench</c>: how fast the busiest stage runs, without a window and in one, against the game's targets.</summary>
public static class BenchVerb
{
    private const int WindowHeight = 960;

    // Long enough for items to reach every room, and for the runtime to have optimised what they run.
    private const int WarmUpFrames = 60 * 300;
    private const int UpdateFrames = 60 * 120;
    private const int WindowWarmUpFrames = 60 * 2;
    private const int WindowFrames = 60 * 30;
    private const int FramesPerRoom = 90;

    public static Command Create()
    {
        var headless = new Option<bool>("--headless") { Description = "Leave out the measurements that need a window." };
        var command = new Command("bench", "Measure the speed of the busiest stage.") { headless };
        command.SetAction(given =>
            given.GetValue(headless) ? Run(inWindow: false) : Screenshot.WithDisplay(() => Run(inWindow: true)));
        return command;
    }

    private static int Run(bool inWindow)
    {
        using HeadlessGame game = new HeadlessGame().StartOnBusiestStage();
        Console.WriteLine($"stage {Root.CurStageIdx}: {User.StageData!.RoomState.Count} rooms, all open and automatic");

        List<Target> targets = [.. MeasureUpdates(game.Host)];
        if (inWindow)
            targets.AddRange(MeasureWindow(game.Host));

        foreach (Target target in targets)
            Console.WriteLine(target);
        int missed = targets.Count(target => !target.IsMet);
        Console.WriteLine($"bench: {targets.Count - missed} targets met, {missed} missed");
        return missed == 0 ? 0 : 1;
    }

    private static Target[] MeasureUpdates(HeadlessHost host)
    {
        host.Step(WarmUpFrames);
        BigInteger before = User.Money.Value;
        var updates = FrameSamples.Take(UpdateFrames, () => host.Step());
        if (User.Money.Value <= before)
            throw new InvalidOperationException("The stage earned nothing, so it was not at work while it was measured.");

        Console.WriteLine($"update: {updates}");
        return
        [
            new("update p99", updates.Milliseconds(99), Most: 1, "ms"),
            new("allocated in the median update", updates.Bytes(50), Most: 2047, "bytes"),
        ];
    }

    private static Target[] MeasureWindow(HeadlessHost host)
    {
        using var window = new NativeWindow();
        using var renderer = new GpuRenderer();
        Raylib.SetWindowSize(Letterbox.WidthFor(WindowHeight), WindowHeight);
        Raylib.SetWindowPosition(0, 0);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow | ConfigFlags.VSyncHint);

        IReadOnlyList<StageInfoData> rooms = Tables.Get<StageInfo>().RowsOf(Root.CurStageIdx);
        int drawCalls = 0, frame = 0;
        for (int i = 0; i < WindowWarmUpFrames; i++)
            Frame();
        var frames = FrameSamples.Take(WindowFrames, Frame);

        Console.WriteLine($"frame at {NativeWindow.Letterbox.Width}x{NativeWindow.Letterbox.Height}: {frames}");
        return
        [
            new("frame p99", frames.Milliseconds(99), Most: 16.7, "ms"),
            new("most draw calls", drawCalls, Most: 40, "calls"),
        ];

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

    private sealed record Target(string Name, double Value, double Most, string Unit)
    {
        public bool IsMet => Value <= Most;

        public override string ToString() =>
            FormattableString.Invariant($"{(IsMet ? "met" : "MISSED"),-7}{Name}: {Value:0.###} {Unit} (at most {Most})");
    }
}
