using SkiaSharp;

namespace Korvine.Engine;

/// <summary>A picture from <c>content/art</c>. Its drawing is read only when it is first painted.</summary>
public sealed class Sprite : ISurface
{
    private readonly Lazy<SKPicture> drawing;

    internal Sprite(string address, SvgHeader header, SourceLine where, Func<string> expand)
    {
        Address = address;
        (Size, Border) = header;
        drawing = new Lazy<SKPicture>(() => SvgParser.Parse(expand(), where));
    }

    public string Address { get; }

    /// <summary>In design pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>The rim that keeps its size when the sprite is stretched; zero unless it is nine-sliced.</summary>
    public Edges Border { get; }

    /// <exception cref="ContentException">The drawing, or one that it includes, is broken.</exception>
    public void Paint(SKCanvas canvas) => canvas.DrawPicture(drawing.Value);

    public override string ToString() => Address;
}
