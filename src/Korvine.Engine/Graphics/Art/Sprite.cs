using SkiaSharp;

namespace Korvine.Engine;

/// <summary>A picture from <c>content/art</c>. Its drawing is read only when it is first painted.</summary>
public sealed class Sprite : ISurface
{
    private readonly Lazy<SKPicture> drawing;
    private readonly Action<Sprite> readLater;
    private int readAskedFor;
    private volatile bool isRead;

    internal Sprite(string address, SvgHeader header, SourceLine where, Func<string> expand, Action<Sprite> readLater)
    {
        Address = address;
        (Size, Border) = header;
        drawing = new Lazy<SKPicture>(() => SvgParser.Parse(expand(), where));
        this.readLater = readLater;
    }

    public string Address { get; }

    /// <summary>In design pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>The rim that keeps its size when the sprite is stretched; zero unless it is nine-sliced.</summary>
    public Edges Border { get; }

    /// <exception cref="ContentException">The drawing, or one that it includes, is broken.</exception>
    public void Paint(SKCanvas canvas) => canvas.DrawPicture(drawing.Value);

    /// <summary>Whether painting it has no drawing left to read. A broken one counts as read: painting it throws at once.</summary>
    internal bool IsRead => isRead;

    /// <summary>Has the drawing read on a worker thread, unless that has been asked for already.</summary>
    internal void ReadSoon()
    {
        if (Interlocked.Exchange(ref readAskedFor, 1) == 0)
            readLater(this);
    }

    internal void Read()
    {
        try
        {
            _ = drawing.Value;
        }
        catch (ContentException)
        {
            // Kept by the drawing, and thrown again where it is painted, which logs it.
        }
        finally
        {
            isRead = true;
        }
    }

    public override string ToString() => Address;
}
