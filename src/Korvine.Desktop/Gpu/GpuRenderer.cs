using Korvine.Engine;
using Raylib_cs;
using SkiaSharp;

namespace Korvine.Desktop;

/// <summary>Draws scenes with the graphics card, on or off screen. It needs an open <see cref="NativeWindow"/>.</summary>
public sealed class GpuRenderer : IDisposable
{
    private readonly SceneRenderer scenes = new(new GpuTextures());
    private readonly TrianglePipeline pipeline = new();
    private RenderTexture2D offScreen;

    /// <summary>How many the last frame took.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Draws a frame off screen and reads it back.</summary>
    /// <param name="still">Draws everything as sharply as if it had come to rest.</param>
    public unsafe SKImage Capture(Node root, int height, bool still = true)
    {
        int width = DrawOffScreen(root, height, still);
        Raylib_cs.Image pixels = Raylib.LoadImageFromTexture(offScreen.Texture);
        Raylib.ImageFlipVertical(ref pixels);
        var format = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        var picture = SKImage.FromPixelCopy(format, (nint)pixels.Data);
        Raylib.UnloadImage(pixels);
        return picture;
    }

    public void Dispose()
    {
        scenes.Dispose();
        pipeline.Dispose();
        Raylib.UnloadRenderTexture(offScreen);
    }

    /// <summary>Draws a frame into the window. Above <paramref name="maxHeight"/> it is drawn small and enlarged.</summary>
    internal void Draw(Node root, Letterbox box, int maxHeight)
    {
        bool enlarged = box.Height > maxHeight;
        if (enlarged)
            DrawOffScreen(root, maxHeight, still: false);

        Rlgl.Viewport(box.Left, box.Bottom, box.Width, box.Height);
        if (enlarged)
            Enlarge();
        else
            DrawScene(root, box.Width, box.Height, still: false);
    }

    // The warm dark brown of the bars beside the game.
    private static void Clear()
    {
        Rlgl.ClearColor(0x2B, 0x1D, 0x17, 0xFF);
        Rlgl.ClearScreenBuffers();
    }

    private void DrawScene(Node root, int width, int height, bool still)
    {
        DrawList list = scenes.Render(root, width, height, still);
        Clear();
        pipeline.Draw(list.Vertices, list.Batches, new Vector2(width, height));
        DrawCalls = list.Batches.Length;
    }

    private int DrawOffScreen(Node root, int height, bool still)
    {
        int width = Letterbox.WidthFor(height);
        if (offScreen.Texture.Height != height)
        {
            Raylib.UnloadRenderTexture(offScreen);
            offScreen = Raylib.LoadRenderTexture(width, height);
            GpuTextures.Smoothen(offScreen.Texture.Id);
        }

        Rlgl.EnableFramebuffer(offScreen.Id);
        Rlgl.Viewport(0, 0, width, height);
        DrawScene(root, width, height, still);
        Rlgl.DisableFramebuffer();
        return width;
    }

    // One triangle that more than covers the viewport.
    private void Enlarge()
    {
        Clear();
        pipeline.Draw([At(0, 0), At(0, 2), At(2, 0)], [new Batch(offScreen.Texture.Id, 0, 3)], Vector2.One);
        DrawCalls++;

        static Vertex At(float x, float y) => new(new Vector2(x, y), new Vector2(x, 1 - y), uint.MaxValue, new Vector3(1, 0, 1));
    }
}
