/*
 * Creates, fills and frees textures of four bytes a pixel through Rlgl, which needs the window's
 * graphics context.
 */
using Korvine.Engine;
using Raylib_cs;

namespace Korvine.Desktop;

/// <summary>The atlas's textures, on the graphics card.</summary>
internal sealed unsafe class GpuTextures : ITextures
{
    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    /// <summary>
    /// Clamping keeps samples at one edge from blending with the opposite edge. GpuRenderer also
    /// calls this, then swaps in a mipmap filter.
    /// </summary>
    public static void Smoothen(uint texture)
    {
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
    }

    public uint Create(int width, int height)
    {
        // Null reserves storage without filling it, so the contents are undefined until Write.
        uint texture = Rlgl.LoadTexture(null, width, height, Format, 1);
        Smoothen(texture);
        return texture;
    }

    public void Write(uint texture, int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
    {
        fixed (byte* data = pixels)
            Rlgl.UpdateTexture(texture, x, y, width, height, Format, data);
    }

    public void Delete(uint texture) => Rlgl.UnloadTexture(texture);
}
