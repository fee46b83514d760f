using SkiaSharp;

namespace Korvine.Engine;

/// <summary>A vector drawing that the atlas can rasterise at any resolution: a sprite or a glyph. Known by reference.</summary>
public interface IPicture
{
    Vector2 Size { get; }

    /// <summary>Paints into the rectangle from (0, 0) to <see cref="Size"/>, with y pointing down.</summary>
    void Paint(SKCanvas canvas);
}

/// <summary>A picture that may be painted right up to its edges, so that it has to meet its neighbours without a seam.</summary>
internal interface ISurface : IPicture
{
    Edges Border { get; }
}
