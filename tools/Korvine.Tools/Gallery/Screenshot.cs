using System.ComponentModel;
using System.Diagnostics;
using Korvine.Desktop;
using Korvine.Engine;
using SkiaSharp;

namespace Korvine.Tools;

/// <summary>Photographs headless scenes with the game's own renderer. Keep one at a time, on the main thread.</summary>
public sealed class Screenshot : IDisposable
{
    private readonly NativeWindow window = new();
    private readonly GpuRenderer renderer = new();

    /// <summary>How many the last picture took.</summary>
    public int DrawCalls => renderer.DrawCalls;

    /// <summary>Runs a verb that draws. Without a display, the whole command is run again on a virtual one.</summary>
    public static int WithDisplay(Func<int> verb)
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return verb();

        // Started as 'dotnet Korvine.Tools.dll', the process needs to be told the assembly again.
        string program = Environment.ProcessPath!;
        IEnumerable<string> arguments = Environment.GetCommandLineArgs().Skip(Path.GetFileName(program) == "dotnet" ? 0 : 1);
        try
        {
            using Process again = Process.Start("xvfb-run", ["-a", "-s", "-screen 0 640x1024x24", program, .. arguments]);
            again.WaitForExit();
            return again.ExitCode;
        }
        catch (Win32Exception)
        {
            Console.Error.WriteLine("Drawing needs a display. Set DISPLAY, or install xvfb-run.");
            return 1;
        }
    }

    /// <summary>Writes a PNG of the scene as it stands, making its folder if need be.</summary>
    public void Save(Scene scene, string path, int height = Screen.Height)
    {
        using SKImage picture = renderer.Capture(scene.Root, height);
        using SKData png = picture.Encode();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.AsSpan());
    }

    public void Dispose()
    {
        renderer.Dispose();
        window.Dispose();
    }
}
