using System.Runtime.InteropServices;
using SkiaSharp;

namespace Korvine.Engine;

/// <summary>A picture as pixels in a texture, with a rim of one pixel so that filtering never reaches a neighbour.</summary>
internal sealed class Raster(IPicture picture, Vector2 size, Vector2 phase)
{
    private const int Rim = 1;

    private int column;
    private int row;

    public IPicture Picture { get; } = picture;

    /// <summary>How many pixels the picture spans.</summary>
    public Vector2 Size { get; } = size;

    /// <summary>How far into its first pixel the picture begins.</summary>
    public Vector2 Phase { get; } = phase;

    public int Width { get; } = (int)MathF.Ceiling(phase.X + size.X) + 2 * Rim;

    public int Height { get; } = (int)MathF.Ceiling(phase.Y + size.Y) + 2 * Rim;

    public uint Texture { get; private set; }

    public long LastFrame { get; set; }

    private Vector2 Origin { get; set; }

    private Vector2 TextureSize { get; set; }

    /// <summary>The texture coordinates of a point given in pixels from the picture's top left corner.</summary>
    public Vector2 Locate(Vector2 pixel) => (Origin + pixel) / TextureSize;

    /// <summary>
    /// Draws the picture into pixels of its own, which may happen on any thread. Failing, it logs and leaves the pixels
    /// clear when <paramref name="logged"/>, and throws otherwise.
    /// </summary>
    public SKBitmap Paint(bool logged)
    {
        var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        try
        {
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear();
            canvas.Translate(Rim + Phase.X, Rim + Phase.Y);
            canvas.Scale(Size.X / Picture.Size.X, Size.Y / Picture.Size.Y);
            if (logged)
                Log.Guard((Picture, canvas), static call => call.Picture.Paint(call.canvas));
            else
                Picture.Paint(canvas);
        }
        catch
        {
            bitmap.Dispose();
            throw;
        }

        if (Picture is ISurface)
            RepeatEdges(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()));
        return bitmap;
    }

    /// <summary>Keeps where the pixels go, so that the raster can be drawn from before they are written.</summary>
    public void Place(uint texture, Vector2 textureSize, int x, int y)
    {
        (Texture, TextureSize, Origin) = (texture, textureSize, new Vector2(x + Rim, y + Rim) + Phase);
        (column, row) = (x, y);
    }

    /// <summary>Writes the pixels where <see cref="Place"/> put them, and lets them go.</summary>
    public void Write(ITextures textures, SKBitmap pixels)
    {
        using (pixels)
            textures.Write(Texture, column, row, Width, Height, pixels.GetPixelSpan());
    }

    private void RepeatEdges(Span<uint> pixels)
    {
        for (int row = 0; row < pixels.Length; row += Width)
            (pixels[row], pixels[row + Width - 1]) = (pixels[row + 1], pixels[row + Width - 2]);
        pixels.Slice(Width, Width).CopyTo(pixels);
        pixels[^(2 * Width)..^Width].CopyTo(pixels[^Width..]);
    }
}
