using Korvine.Engine;

namespace Korvine.Desktop;

/// <summary>The largest area of the game's shape in the middle of a window, in pixels.</summary>
internal readonly record struct Letterbox(int WindowWidth, int WindowHeight)
{
    public int Height => Math.Max(2, Math.Min(WindowHeight, WindowWidth * Screen.Height / Screen.Width));

    public int Width => WidthFor(Height);

    public int Left => (WindowWidth - Width) / 2;

    public int Bottom => (WindowHeight - Height) / 2;

    /// <summary>Whether the game leaves a strip of the window beside it, or above and below it.</summary>
    public bool HasBars => WindowWidth - Width > 1 || WindowHeight - Height > 1;

    public static int WidthFor(int height) => (int)Math.Round((double)height * Screen.Width / Screen.Height);

    /// <param name="pixel">From the window's top left corner.</param>
    public Vector2 ToWorld(Vector2 pixel) =>
        Screen.Rect.PointAt(new Vector2((pixel.X - Left) / Width, (WindowHeight - pixel.Y - Bottom) / Height));
}
