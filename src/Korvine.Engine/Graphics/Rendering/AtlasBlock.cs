namespace Korvine.Engine;

/// <summary>A square of an atlas page, filled shelf by shelf and emptied as a whole.</summary>
internal sealed class AtlasBlock(uint texture, int left, int top, int side)
{
    private readonly List<(int Y, int Height, int Filled)> shelves = [];

    public uint Texture { get; } = texture;

    public List<Raster> Rasters { get; } = [];

    public (int X, int Y)? Place(Raster raster)
    {
        int bottom = 0;
        for (int i = 0; i < shelves.Count; i++)
        {
            var (y, height, filled) = shelves[i];
            bottom = y + height;
            if (raster.Height <= height && height <= raster.Height * 3 / 2 + 8 && filled + raster.Width <= side)
            {
                shelves[i] = (y, height, filled + raster.Width);
                Rasters.Add(raster);
                return (left + filled, top + y);
            }
        }

        if (bottom + raster.Height > side)
            return null;

        shelves.Add((bottom, Math.Min(side - bottom, (raster.Height + 7) / 8 * 8), raster.Width));
        Rasters.Add(raster);
        return (left, top + bottom);
    }

    /// <summary>The share of the block that has been drawn from since a frame.</summary>
    public float UseSince(long frame)
    {
        float pixels = 0;
        foreach (Raster raster in Rasters)
            pixels += raster.LastFrame >= frame ? raster.Width * raster.Height : 0;
        return pixels / (side * side);
    }

    public void Clear()
    {
        shelves.Clear();
        Rasters.Clear();
    }
}
