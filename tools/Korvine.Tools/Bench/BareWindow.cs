using System.Diagnostics;
using System.Globalization;
using Korvine.Desktop;
using Korvine.Engine;
using Raylib_cs;

namespace Korvine.Tools;

/// <summary>
/// A window that draws nothing, with the graphics, the drawing library and the runtime that the game loads: what the game's
/// memory is weighed against. It runs in a process of its own.
/// </summary>
internal static class BareWindow
{
    public const string Option = "--bare-window";

    private const int Frames = 60 * 10;
    private const int FrameMilliseconds = 16;

    /// <summary>Starts this tool again as a bare window, and returns its peak resident memory.</summary>
    public static double PeakResidentMegabytes()
    {
        // Started as 'dotnet Korvine.Tools.dll', the process needs to be told the assembly again.
        string program = Environment.ProcessPath!;
        string[] assembly = Path.GetFileNameWithoutExtension(program) == "dotnet" ? [Environment.GetCommandLineArgs()[0]] : [];
        var start = new ProcessStartInfo(program, [.. assembly, "bench", Option]) { RedirectStandardOutput = true };
        using Process bare = Process.Start(start) ?? throw new InvalidOperationException("The bare window did not start.");
        string said = bare.StandardOutput.ReadToEnd();
        bare.WaitForExit();
        return bare.ExitCode == 0 && double.TryParse(said, CultureInfo.InvariantCulture, out double megabytes)
            ? megabytes
            : throw new InvalidOperationException($"The bare window failed: {said}");
    }

    /// <summary>Shows the window for a while, and prints the process's peak resident memory in megabytes.</summary>
    public static int Show()
    {
        SpriteLibrary.WarmUp();
        using (var window = new NativeWindow())
        using (var renderer = new GpuRenderer())
        {
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            var nothing = new Node("Nothing");
            for (int i = 0; i < Frames; i++)
            {
                Raylib.PollInputEvents();
                renderer.Draw(nothing, NativeWindow.Letterbox, maxHeight: int.MaxValue);
                Raylib.SwapScreenBuffer();
                Thread.Sleep(FrameMilliseconds);
            }
        }

        using Process self = Process.GetCurrentProcess();
        Console.Write((self.PeakWorkingSet64 / 1048576.0).ToString("0.0", CultureInfo.InvariantCulture));
        return 0;
    }
}
