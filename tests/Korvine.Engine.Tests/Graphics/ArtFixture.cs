/*
 * Gives graphics tests a headless scene over a temporary content folder and stands in for the
 * graphics device. Derived tests write their drawings first and look them up through the host's
 * sprites afterwards. As ITextures it keeps no pixels: it records the area of each live texture
 * and counts the writes, so that tests can check memory and work done.
 */
using SkiaSharp;

namespace Korvine.Engine.Tests;

/// <summary>A scene on a content folder of its own, drawn into textures that live in memory.</summary>
public abstract class ArtFixture : ITextures, IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("korvine-art");
    private uint lastTexture;

    protected ArtFixture() => Host = new HeadlessHost(GetType().Assembly, new ContentFolder(folder.FullName));

    protected HeadlessHost Host { get; }

    protected Dictionary<uint, int> TexturePixels { get; } = [];

    protected int Uploads { get; private set; }

    uint ITextures.Create(int width, int height)
    {
        // Ids count up from 1 and are not reused after a deletion, so a stale id cannot match a
        // newer texture.
        TexturePixels[++lastTexture] = width * height;
        return lastTexture;
    }

    void ITextures.Write(uint texture, int x, int y, int width, int height, ReadOnlySpan<byte> pixels) => Uploads++;

    /// <summary>
    /// Fails on a texture that was not created or is already deleted.
    /// </summary>
    void ITextures.Delete(uint texture) => Assert.True(TexturePixels.Remove(texture));

    public void Dispose()
    {
        folder.Delete(recursive: true);
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Write(string path, string text)
    {
        // Paths are relative to the art folder; missing subfolders are created.
        var file = new FileInfo(Path.Combine(folder.FullName, "art", path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }

    /// <summary>Lends the folder the packaged fonts, for a scene that shows text.</summary>
    protected void CopyFonts()
    {
        var fonts = Directory.CreateDirectory(Path.Combine(folder.FullName, "fonts"));
        foreach (string font in Directory.GetFiles(Path.Combine(ContentFolder.Packaged.Root, "fonts")))
            File.Copy(font, Path.Combine(fonts.FullName, Path.GetFileName(font)));
    }

    /// <summary>
    /// The body starts on the second line of the file. The drawing is 40 by 20 units, the size that
    /// ColorOf paints on.
    /// </summary>
    protected void WriteSvg(string address, string body, string attributes = "") =>
        Write($"{address}.svg", $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 40 20' {attributes}>\n{body}\n</svg>");

    protected SKColor ColorOf(string address, int x = 10)
    {
        using var bitmap = new SKBitmap(40, 20);
        using var canvas = new SKCanvas(bitmap);
        // Where the drawing is transparent, the pixel reads as white.
        canvas.Clear(SKColors.White);
        Host.Scene.Sprites.Find(address)!.Paint(canvas);
        return bitmap.GetPixel(x, 10);
    }
}
