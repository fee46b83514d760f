namespace Korvine.Engine;

/// <summary>The logical screen, whatever the window's size. Its centre is the world's origin and y points up.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;

    public static Rect Rect => Rect.Around(Vector2.Zero, new Vector2(Width, Height));
}
