using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Korvine.Engine;
using Raylib_cs;
using SkiaSharp;

namespace Korvine.Desktop;

/// <summary>The process's one window and its graphics context. It starts hidden.</summary>
public sealed unsafe class NativeWindow : IDisposable
{
    public const string Title = "Korvine Mersel";

    private const int SmallestHeight = 480;
    private const int IconSide = 128;

    // The rest is left for the title bar and the desktop's own panels.
    private const float ShareOfMonitor = 0.88f;

    /// <summary>Without a display, this says so and ends the process.</summary>
    public NativeWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnTrace);

        // Only macOS measures windows in anything but pixels.
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow | ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint
            | ConfigFlags.AlwaysRunWindow | (OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0));
        Raylib.InitWindow(Letterbox.WidthFor(SmallestHeight), SmallestHeight, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    /// <summary>How many pixels there are to the unit in which the system measures windows and the mouse.</summary>
    internal static Vector2 Density => OperatingSystem.IsMacOS() ? Raylib.GetWindowScaleDPI() : Vector2.One;

    internal static Letterbox Letterbox =>
        new((int)(Raylib.GetScreenWidth() * Density.X), (int)(Raylib.GetScreenHeight() * Density.Y));

    public void Dispose() => Raylib.CloseWindow();

    /// <summary>True while the window covers its monitor.</summary>
    internal static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Where the window lies and how large it is when it is not on the whole monitor.</summary>
    internal static WindowPlacement Placement
    {
        get
        {
            Vector2 corner = Raylib.GetWindowPosition();
            return new WindowPlacement((int)corner.X, (int)corner.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), IsFullscreen);
        }
    }

    /// <summary>
    /// Shows the window where it last was, as long as that is still on a monitor, and else in the middle of its monitor, as large
    /// as comfortably fits. Returns where the window lies before it covers the monitor, which is where it goes back to.
    /// </summary>
    internal static WindowPlacement Show(WindowPlacement? last)
    {
        Raylib.SetWindowMinSize(Letterbox.WidthFor(SmallestHeight), SmallestHeight);
        WindowPlacement placement = last is { } kept && IsOnAMonitor(kept) ? kept : Centred();
        Raylib.SetWindowSize(Math.Max(placement.Width, Letterbox.WidthFor(SmallestHeight)), Math.Max(placement.Height, SmallestHeight));
        Raylib.SetWindowPosition(placement.X, placement.Y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        WindowPlacement windowed = Placement;
        if (placement.Fullscreen)
            ToggleFullscreen();
        return windowed;
    }

    /// <summary>Covers the monitor without a frame, or gives back the window as it was.</summary>
    internal static void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    private static WindowPlacement Centred()
    {
        int monitor = Raylib.GetCurrentMonitor();
        var desktop = new Letterbox(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));

        // A multiple of 16 gives a whole width, and so no bars.
        int height = Math.Clamp((int)(desktop.Height * ShareOfMonitor) / 16 * 16, SmallestHeight, Screen.Height);
        int width = Letterbox.WidthFor(height);
        Vector2 corner = Raylib.GetMonitorPosition(monitor)
            + new Vector2(desktop.WindowWidth - width, desktop.WindowHeight - height) / 2;
        return new WindowPlacement((int)corner.X, (int)corner.Y, width, height, Fullscreen: false);
    }

    // A monitor that has since gone, or been made smaller, must not hide the window: its title bar at least must be on one.
    private static bool IsOnAMonitor(WindowPlacement placement)
    {
        const int Grip = 64;
        for (int monitor = 0; monitor < Raylib.GetMonitorCount(); monitor++)
        {
            Vector2 corner = Raylib.GetMonitorPosition(monitor);
            int overlapX = Math.Min(placement.X + placement.Width, (int)corner.X + Raylib.GetMonitorWidth(monitor)) - Math.Max(placement.X, (int)corner.X);
            bool topOnMonitor = placement.Y >= corner.Y && placement.Y < corner.Y + Raylib.GetMonitorHeight(monitor) - Grip;
            if (overlapX >= Grip && topOnMonitor)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Draws the window's icon on a worker, since reading the first drawing of the process takes longer than starting the
    /// window. Null where the system takes the icon from the application bundle.
    /// </summary>
    internal static Task<SKBitmap>? DrawIcon(Sprite? icon) => icon is null || OperatingSystem.IsMacOS() ? null : Task.Run(() =>
    {
        var bitmap = new SKBitmap(IconSide, IconSide, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        try
        {
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear();
            canvas.Scale(IconSide / icon.Size.X, IconSide / icon.Size.Y);
            icon.Paint(canvas);
            return bitmap;
        }
        catch
        {
            bitmap.Dispose();
            throw;
        }
    });

    internal static void SetIcon(SKBitmap bitmap)
    {
        Raylib.SetWindowIcon(new Raylib_cs.Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = IconSide,
            Height = IconSide,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        });
    }

    // When it gets no window, raylib only warns and then crashes, so this is the last chance to leave in good order.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnTrace(int level, sbyte* format, sbyte* arguments)
    {
        if (!new string(format).StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal))
            return;

        Log.Error($"{Title} could not open a window. It needs a display with OpenGL 3.3.");
        Environment.Exit(1);
    }
}
