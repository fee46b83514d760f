/*
 * Fills an area with a surface, either as nine cells whose middle stretches or as repeated tiles.
 * The atlas supplies an exact raster when the painter snaps, or else one near the size; without
 * either, nothing is drawn. Each cell goes to AddQuad with the part of the raster it shows. Areas
 * have y pointing up and rasters y pointing down, so rows count from the top edge.
 */
namespace Korvine.Engine;

public sealed partial class Painter
{
    /// <summary>Stretches the middle of a picture and keeps its border, which shrinks evenly when room is short.</summary>
    internal void DrawSliced(ISurface surface, Rect area, Color color, float borderScale)
    {
        area = Snap(area);
        if (borderScale <= 0 || !Shows(area, color))
            return;

        Edges border = surface.Border;
        // Dividing by a border total of zero gives infinity, which sets no limit; a total of 40 in
        // a width of 20 caps the scale at 0.5.
        Vector2 room = area.Size / border.Total;
        borderScale = Math.Min(borderScale, Math.Min(room.X, room.Y));

        // An axis without a border is simply stretched, so it is rasterised at its full length.
        Vector2 pixels = scale * new Vector2(
            border.Total.X > 0 ? surface.Size.X * borderScale : area.Width,
            border.Total.Y > 0 ? surface.Size.Y * borderScale : area.Height);
        Raster? exact = Snaps ? atlas.Exact(surface, Atlas.WholePixels(pixels)) : null;
        if ((exact ?? atlas.Near(surface, pixels, ScreenScale)) is not { } raster)
            return;

        Vector2 density = raster.Size / surface.Size;
        Vector2 sourceHead = new Vector2(border.Left, border.Top) * density;
        Vector2 sourceTail = new Vector2(border.Right, border.Bottom) * density;
        Vector2 unit = new Vector2(borderScale) / density;
        // One pixel of an exact raster covers one screen pixel, so borders are rounded to whole
        // pixels to keep the seams between them.
        if (exact is not null)
            (sourceHead, sourceTail, unit) = (Vector2.Round(sourceHead), Vector2.Round(sourceTail), Vector2.One / scale);

        for (int row = 0; row < 3; row++)
        {
            Band y = Band.Of(row, area.Height, raster.Size.Y, sourceHead.Y, sourceTail.Y, unit.Y);
            for (int column = 0; column < 3; column++)
            {
                Band x = Band.Of(column, area.Width, raster.Size.X, sourceHead.X, sourceTail.X, unit.X);
                var cell = new Rect(area.Min.X + x.From, area.Max.Y - y.To, area.Min.X + x.To, area.Max.Y - y.From);
                if (!cell.IsEmpty)
                    AddQuad(raster, cell, new Rect(x.SourceFrom, y.SourceFrom, x.SourceTo, y.SourceTo), color);
            }
        }
    }

    /// <summary>Repeats a picture from the top left corner.</summary>
    internal void DrawTiled(ISurface surface, Rect area, Color color, Vector2 tile)
    {
        if (!Shows(area, color) || !Matrix3x2.Invert(toPixels, out Matrix3x2 fromPixels))
            return;
        // Also rules out a tile size of zero, by which the loops divide.
        if (tile.X * scale.X < 1 || tile.Y * scale.Y < 1)
            return;

        Raster? exact = Snaps ? atlas.Exact(surface, Atlas.WholePixels(tile * scale)) : null;
        if ((exact ?? atlas.Near(surface, tile * scale, ScreenScale)) is not { } raster)
            return;
        Rect seen = area.Intersect(clip.Bounds.Bounds(fromPixels));
        // Starts at the first tile in sight: with the area's top at 100, the visible top at 70 and
        // tiles of 20, that is row 1.
        for (int row = (int)((area.Max.Y - seen.Max.Y) / tile.Y); area.Max.Y - row * tile.Y > seen.Min.Y; row++)
        {
            for (int column = (int)((seen.Min.X - area.Min.X) / tile.X); area.Min.X + column * tile.X < seen.Max.X; column++)
            {
                Rect cell = Snap(new Rect(
                    area.Min.X + column * tile.X, area.Max.Y - (row + 1) * tile.Y,
                    area.Min.X + (column + 1) * tile.X, area.Max.Y - row * tile.Y));
                // Tiles start at the top left, so the area cuts them at the right and bottom, and
                // the source shrinks in proportion: 8 of 32 units show a quarter of the raster.
                Rect kept = cell.Intersect(Snap(area));
                if (!kept.IsEmpty)
                    AddQuad(raster, kept, new Rect(Vector2.Zero, raster.Size * kept.Size / cell.Size), color);
            }
        }
    }

    /// <summary>One of the three stretches along an axis of a sliced picture, and the pixels that it shows.</summary>
    private readonly record struct Band(float From, float To, float SourceFrom, float SourceTo)
    {
        public static Band Of(int index, float length, float pixels, float head, float tail, float unit)
        {
            // If the border overfills the length, the head goes first and the tail gets the rest.
            // Length 100, pixels 64, head 10, tail 20 and unit 1 give stretches ending at 10, 80
            // and 100, the middle showing pixels 10.5 to 43.5.
            float start = Math.Min(head * unit, length), end = Math.Max(length - tail * unit, start);

            // Half a pixel in, or filtering would smear the border's last pixel far along the middle.
            float inset = head + tail > 0 ? Math.Min(0.5f, (pixels - head - tail) / 2) : 0;
            return index switch
            {
                0 => new Band(0, start, 0, start / unit),
                1 => new Band(start, end, head + inset, pixels - tail - inset),
                _ => new Band(end, length, pixels - (length - end) / unit, pixels),
            };
        }
    }
}
