using Korvine.Engine;
using Raylib_cs;
using SkiaSharp;

namespace Korvine.Desktop;

/// <summary>Draws scenes with the graphics card, on or off screen. It needs an open <see cref="NativeWindow"/>.</summary>
public sealed class GpuRenderer : IDisposable
{
    // How many texels tall the backdrop is read, how much of its light and colour it keeps.
    private const float BackdropDetail = 24;
    private const uint BackdropTint = 0xFF_80_80_80;
    private const float BackdropSaturation = 0.8f;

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

    /// <summary>
    /// Draws a frame into the window. Above <paramref name="maxHeight"/> it is drawn small and enlarged. A window of another
    /// shape than the game shows the same frame, blurred and darkened, in the space beside it.
    /// </summary>
    internal unsafe void Draw(Node root, Letterbox box, int maxHeight)
    {
        bool enlarged = box.Height > maxHeight, barred = box.HasBars;
        if (enlarged || barred)
        {
            DrawOffScreen(root, Math.Min(box.Height, maxHeight), still: false);
            int levels = 0;
            Rlgl.GenTextureMipmaps(offScreen.Texture.Id, offScreen.Texture.Width, offScreen.Texture.Height, PixelFormat.UncompressedR8G8B8A8, &levels);
        }

        if (barred)
        {
            Rlgl.Viewport(0, 0, box.WindowWidth, box.WindowHeight);
            DrawBackdrop(box);
        }

        Rlgl.Viewport(box.Left, box.Bottom, box.Width, box.Height);
        if (enlarged || barred)
            Enlarge(clear: !barred);
        else
            DrawScene(root, box.Width, box.Height, still: false);
    }

    // The warm dark brown behind the game.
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
            Rlgl.TextureParameters(offScreen.Texture.Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_MIP_LINEAR);
        }

        Rlgl.EnableFramebuffer(offScreen.Id);
        Rlgl.Viewport(0, 0, width, height);
        DrawScene(root, width, height, still);
        Rlgl.DisableFramebuffer();
        return width;
    }

    // One triangle that more than covers the viewport.
    private void Enlarge(bool clear)
    {
        if (clear)
            Clear();
        pipeline.Draw([At(0, 0), At(0, 2), At(2, 0)], [new Batch(offScreen.Texture.Id, 0, 3)], Vector2.One);
        DrawCalls++;

        static Vertex At(float x, float y) => new(new Vector2(x, y), new Vector2(x, 1 - y), uint.MaxValue, new Vector3(1, 0, 1));
    }

    // The frame's middle, enlarged to cover the window and read from a level of detail so small that only its colours remain.
    private void DrawBackdrop(Letterbox box)
    {
        float scale = Math.Max((float)box.WindowWidth / box.Width, (float)box.WindowHeight / box.Height);
        Vector2 seen = new Vector2(box.WindowWidth, box.WindowHeight) / (scale * new Vector2(box.Width, box.Height));
        float blur = MathF.Log2(box.Height / BackdropDetail);
        pipeline.Draw([At(0, 0), At(0, 2), At(2, 0)], [new Batch(offScreen.Texture.Id, 0, 3)], Vector2.One, blur);
        DrawCalls++;

        Vertex At(float x, float y) => new(new Vector2(x, y), new Vector2(0.5f + (x - 0.5f) * seen.X, 0.5f + (0.5f - y) * seen.Y),
            BackdropTint, new Vector3(BackdropSaturation, 0, 1));
    }
}
