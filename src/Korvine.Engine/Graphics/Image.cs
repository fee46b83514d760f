namespace Korvine.Engine;

public enum ImageMode
{
    /// <summary>Covers the rectangle; nine-sliced when the sprite has a border.</summary>
    Stretch,

    /// <summary>As large as fits without distortion, centred.</summary>
    Fit,
    Tile,
}

/// <summary>The way in which an image appears as its fill amount rises.</summary>
public enum ImageFill
{
    None,
    Right,
    Left,
    Up,
    Down,

    /// <summary>Clockwise from the top.</summary>
    Radial,

    /// <summary>To the right, by resizing rather than cutting, so that a sliced capsule keeps its round end.</summary>
    Grow,
}

/// <summary>Shows a sprite, or a plain colour, in the node's rectangle.</summary>
public sealed class Image : Graphic
{
    [Setting(Main = true)]
    public Sprite? Sprite { get; set; }

    /// <summary>Without a sprite, draws a plain rectangle instead of nothing.</summary>
    [Setting]
    public bool Solid { get; set; }

    [Setting]
    public ImageMode Mode { get; set; }

    /// <summary>Enlarges the border of a sliced sprite, or the tiles of a tiled one.</summary>
    [Setting]
    public float DetailScale { get; set; } = 1;

    [Setting]
    public ImageFill Fill { get; set; }

    /// <summary>The share that is shown, from 0 to 1.</summary>
    [Setting]
    public float FillAmount { get; set => field = value > 0 ? Math.Min(value, 1) : 0; } = 1;

    /// <summary>Gives the node the sprite's own size.</summary>
    public void SetNativeSize() => Node.Size = Sprite?.Size ?? Node.Size;

    protected internal override void Draw(Painter painter)
    {
        Rect area = Node.Rect;
        if (Mode == ImageMode.Fit && Sprite is not null)
            area = Rect.Around(area.Center, Sprite.Size * Math.Min(area.Width / Sprite.Size.X, area.Height / Sprite.Size.Y));

        if (Fill == ImageFill.None || FillAmount == 1)
            Paint(painter, area);
        else if (FillAmount > 0)
            PaintShare(painter, area);
    }

    private void PaintShare(Painter painter, Rect area)
    {
        if (Fill == ImageFill.Grow)
        {
            PaintGrown(painter, area);
            return;
        }

        if (Fill == ImageFill.Radial)
        {
            // A sector of more than half a turn is not convex, so each half is drawn on its own.
            PaintSector(painter, area, 0, Math.Min(FillAmount, 0.5f));
            if (FillAmount > 0.5f)
                PaintSector(painter, area, 0.5f, FillAmount);
            return;
        }

        Vector2 direction = Fill switch
        {
            ImageFill.Right => Vector2.UnitX,
            ImageFill.Left => -Vector2.UnitX,
            ImageFill.Up => Vector2.UnitY,
            _ => -Vector2.UnitY,
        };
        painter.Cut(area.Center + direction * area.Size * (FillAmount - 0.5f), -direction);
        Paint(painter, area);
    }

    // A capsule narrower than its two ends would have to squash them; it keeps its full height and shows only its left end,
    // so that the start of a bar reads as the bar filling up and not as a dot beside it.
    private void PaintGrown(Painter painter, Rect area)
    {
        float width = area.Width * FillAmount;
        Vector2 border = (Sprite?.Border.Total ?? default) * DetailScale;
        float ends = border.Y > area.Height ? border.X * area.Height / border.Y : border.X;
        if (width < ends)
            painter.Cut(new Vector2(area.Min.X + width, area.Center.Y), -Vector2.UnitX);
        float drawn = Math.Max(width, Math.Min(ends, area.Width));
        Paint(painter, Rect.Around(new Vector2(area.Min.X + drawn / 2, area.Center.Y), new Vector2(drawn, area.Height)));
    }

    private void PaintSector(Painter painter, Rect area, float fromTurn, float toTurn)
    {
        var (fromSin, fromCos) = float.SinCosPi(2 * fromTurn);
        var (toSin, toCos) = float.SinCosPi(2 * toTurn);
        painter.ClearCuts();
        painter.Cut(area.Center, new Vector2(fromCos, -fromSin));
        painter.Cut(area.Center, new Vector2(-toCos, toSin));
        Paint(painter, area);
    }

    private void Paint(Painter painter, Rect area)
    {
        if (Sprite is null)
            painter.Fill(area, Solid ? Color : Color.Clear);
        else if (Mode == ImageMode.Tile)
            painter.DrawTiled(Sprite, area, Color, Sprite.Size * DetailScale);
        else if (Mode == ImageMode.Stretch && Sprite.Border != default)
            painter.DrawSliced(Sprite, area, Color, DetailScale);
        else
            painter.Draw(Sprite, area, Color);
    }
}
