namespace Korvine.Engine;

/// <summary>Where the atlas keeps its pixels: the graphics card. Pixels are RGBA, premultiplied, top row first.</summary>
public interface ITextures
{
    uint Create(int width, int height);

    void Write(uint texture, int x, int y, int width, int height, ReadOnlySpan<byte> pixels);

    void Delete(uint texture);
}
