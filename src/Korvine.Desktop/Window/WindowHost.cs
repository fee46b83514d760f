using System.Reflection;
using System.Runtime.InteropServices;
using Korvine.Engine;
using Raylib_cs;
using SkiaSharp;

namespace Korvine.Desktop;

/// <summary>Runs a scene in a window, in real time.</summary>
internal sealed class WindowHost : IHost, IDisposable
{
    private const string Icon = "ui/app-icon";
    private const int MinimisedPollMilliseconds = 100;
    private const int PollMilliseconds = 4;

    // A longer gap between two frames means that the machine slept.
    private const double LongestGap = 5;

    private readonly DesktopClock clock = new();
    private readonly NativeWindow window = new();
    private readonly GpuRenderer renderer = new();
    private readonly WindowInput input;
    private readonly AudioDevice audio;
    private readonly PosixSignalRegistration[] signals;
    private readonly string? dataFolder;
    private WindowPlacement windowed;
    private double frameSeconds = 1.0 / 60;
    private int maxHeight = int.MaxValue;
    private volatile bool quitting;
    private Task<SKBitmap>? icon;
    private Task? warming;

    /// <param name="dataFolder">Where the window's place is kept; null to forget it.</param>
    public WindowHost(ContentFolder content, Assembly game, string? dataFolder)
    {
        (Content, Game, this.dataFolder) = (content, game, dataFolder);
        Scene = new Scene(this);
        input = new WindowInput(Scene.Input, ToggleFullscreen);
        audio = new AudioDevice(Scene.Audio);
        signals = [QuitOn(PosixSignal.SIGINT), QuitOn(PosixSignal.SIGTERM), QuitOn(PosixSignal.SIGHUP)];
        windowed = NativeWindow.Show(WindowPlacement.Read(dataFolder));
        icon = NativeWindow.DrawIcon(Scene.Sprites.Find(Icon));
        Poll();
    }

    public Scene Scene { get; }

    public ContentFolder Content { get; }

    public Assembly Game { get; }

    public TimeProvider Clock => clock;

    public double Uptime => clock.Uptime;

    public Random Random { get; } = new();

    public string Clipboard { get => Raylib.GetClipboardText_() ?? ""; set => Raylib.SetClipboardText(value); }

    public void SetGraphics(int frameRate, int maxHeight) =>
        (frameSeconds, this.maxHeight) = (frameRate > 0 ? 1.0 / frameRate : 0, maxHeight > 1 ? maxHeight : int.MaxValue);

    public void Quit() => quitting = true;

    /// <summary>Runs frames until the game, the player or a signal ends it, and then the game's quit path.</summary>
    public void Run()
    {
        double lastStart = Uptime - frameSeconds, lastEnd = Uptime, due = Uptime;
        while (!quitting)
        {
            if (Uptime - lastEnd > LongestGap || Raylib.IsWindowMinimized())
            {
                Pause(since: lastEnd);
                (lastStart, lastEnd) = (Uptime - frameSeconds, Uptime);
                continue;
            }

            if (icon is { IsCompleted: true })
                SetIcon();

            if (!NativeWindow.IsFullscreen)
                windowed = NativeWindow.Placement;

            double start = Uptime;
            input.BeginFrame();
            Scene.Step((float)(start - lastStart));
            (lastStart, lastEnd) = (start, Uptime);
            renderer.Draw(Scene.Root, NativeWindow.Letterbox, maxHeight);
            Raylib.SwapScreenBuffer();

            // Only now, so that the first picture does not wait for it.
            warming ??= Scene.WarmUp();
            due = Math.Max(due + frameSeconds, Uptime);
            PollUntil(due);
        }

        if (dataFolder is not null)
            (windowed with { Fullscreen = NativeWindow.IsFullscreen }).Write(dataFolder);
        Scene.NotifyQuit();
    }

    public void Dispose()
    {
        audio.Dispose();
        Scene.Dispose();
        renderer.Dispose();
        window.Dispose();
        foreach (PosixSignalRegistration signal in signals)
            signal.Dispose();
    }

    private void SetIcon()
    {
        if (icon!.Exception?.GetBaseException() is { } fault)
        {
            Log.Error(fault);
        }
        else
        {
            using SKBitmap drawn = icon.Result;
            NativeWindow.SetIcon(drawn);
        }

        icon = null;
    }

    private void ToggleFullscreen()
    {
        if (!NativeWindow.IsFullscreen)
            windowed = NativeWindow.Placement;
        NativeWindow.ToggleFullscreen();
    }

    private PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        Quit();
    });

    private void Poll()
    {
        Raylib.PollInputEvents();
        input.Collect();
        if (Raylib.WindowShouldClose())
            Quit();
    }

    // Polling all through the wait catches even the shortest click on systems that report only the button's state.
    private void PollUntil(double due)
    {
        Poll();
        while ((due - Uptime) * 1000 is >= 1 and var left)
        {
            Thread.Sleep(Math.Min((int)left, PollMilliseconds));
            Poll();
        }
    }

    // Sleep is noticed only on waking. The game must see the pause begin at its last frame, or the time away would be lost.
    private void Pause(double since)
    {
        Scene.Input.Cancel();
        audio.Paused = true;
        clock.Rewind = TimeSpan.FromSeconds(Uptime - since);
        Scene.SetPaused(true);
        clock.Rewind = TimeSpan.Zero;
        while (!quitting && Raylib.IsWindowMinimized())
        {
            Thread.Sleep(MinimisedPollMilliseconds);
            Poll();
        }

        // Also before quitting, so that what the time away has earned is not saved over.
        Scene.SetPaused(false);
        audio.Paused = quitting;
    }
}
