using SkiaSharp;

namespace Korvine.Engine;

/// <summary>The white picture of one glyph, grown by a spread when it serves as an outline or as bold.</summary>
internal sealed class Glyph : IPicture
{
    /// <summary>The font size at which a glyph has its <see cref="Size"/>.</summary>
    public const float Em = 100;

    private readonly SKPath path;
    private readonly SKRect bounds;
    private readonly float spread;

    public Glyph(SKPath path, float spread)
    {
        (this.path, this.spread) = (path, spread);
        IsBlank = path.IsEmpty;
        bounds = SKRect.Inflate(path.TightBounds, spread, spread);
    }

    public bool IsBlank { get; }

    public Vector2 Size => new(bounds.Width, bounds.Height);

    /// <summary>What the picture covers when the pen is at <paramref name="origin"/> on the baseline.</summary>
    public Rect AreaAt(Vector2 origin, float fontSize) => new(
        origin + new Vector2(bounds.Left, -bounds.Bottom) * (fontSize / Em),
        origin + new Vector2(bounds.Right, -bounds.Top) * (fontSize / Em));

    public void Paint(SKCanvas canvas)
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        canvas.Save();
        canvas.Translate(-bounds.Left, -bounds.Top);
        lock (path)
        {
            canvas.DrawPath(path, paint);
            if (spread > 0)
            {
                (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, 2 * spread);
                canvas.DrawPath(path, paint);
            }
        }

        canvas.Restore();
    }
}
