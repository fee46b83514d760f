using System.Collections.Concurrent;
using SkiaSharp;

namespace Korvine.Engine;

/// <summary>
/// Keeps pictures as pixels, at the sizes at which they are shown. Nearly all share one page, so that a frame takes few
/// draw calls; large ones get a texture each. Room is made only between frames, when no vertex points into it.
/// </summary>
/// <remarks>
/// Sprites are painted on a worker unless the atlas is <see cref="Unhurried"/>, and their pixels written into a texture by
/// the next frame. Until then a frame shows a raster of the sprite at another size, if
/// there is one, or leaves it out. Glyphs are shown in the frame that asks for them: it places them as it goes and paints
/// them all at its <see cref="EndFrame"/>, side by side on the thread pool.
/// </remarks>
/// <param name="paintLater">Runs the painting of a sprite on a worker; by default on the one that all atlases share.</param>
internal sealed class Atlas(ITextures textures, int pageSide = 4096, Action<Action>? paintLater = null) : IDisposable
{
    private const int BlocksAcross = 4;
    private const int BlocksPerPage = BlocksAcross * BlocksAcross;

    // Kept empty, so that a screen full of new pictures still fits the page.
    private const int SpareBlocks = 3;
    private const float LittleUse = 0.25f;
    private const int ExtraPageFrames = 600;

    // Limits the work that a frame spends on mere sharpening, counting each picture as a few pixels more.
    private const int SharpeningPixels = 400_000;
    private const int PixelsPerPicture = 3_000;

    // A raster may stand in while it is shown at no less than half its size, and barely enlarged.
    private const float MostEnlarged = 1.08f;
    private const float MostReduced = 2;

    // Fewer are painted on the frame's own thread, which would wait longer for the pool to start than it saves.
    private const int FewestShared = 8;

    private readonly Dictionary<IPicture, List<Raster>> rasters = new(ReferenceEqualityComparer.Instance);
    private readonly List<AtlasBlock> blocks = [];
    private readonly List<Raster> large = [];
    private readonly Dictionary<IPicture, List<Painting>> paintings = new(ReferenceEqualityComparer.Instance);
    private readonly List<IPicture> painted = [];
    private readonly List<Raster> unpainted = [];
    private readonly Action<Action> paintLater = paintLater ?? Worker.Queue;
    private long frame;
    private long lastPageAdded;
    private int allowance;

    /// <summary>Sharpens everything at once, however long the frame takes.</summary>
    public bool Unhurried { get; set; }

    private int BlockSide => pageSide / BlocksAcross;

    public void BeginFrame()
    {
        if (blocks.Count > BlocksPerPage && frame - lastPageAdded > ExtraPageFrames)
            DropPages(BlocksPerPage);
        KeepSpareBlocks();
        TrimLarge();
        SettleAll();
        frame++;
        allowance = SharpeningPixels;
    }

    /// <summary>Paints the glyphs that this frame has placed, before anything draws from them.</summary>
    public void EndFrame()
    {
        if (unpainted.Count == 0)
            return;

        SKBitmap?[] pixels = unpainted.Count >= FewestShared ? PaintTogether(unpainted) : new SKBitmap?[unpainted.Count];

        // One that failed on the pool is painted again here, which logs why.
        for (int i = 0; i < unpainted.Count; i++)
            unpainted[i].Write(textures, pixels[i] ?? unpainted[i].Paint(logged: true));
        unpainted.Clear();
    }

    /// <summary>A raster made to measure, or null when this frame has no time for one or it would be too large.</summary>
    public Raster? Exact(IPicture picture, Vector2 size, Vector2 phase = default)
    {
        Settle(picture);
        if (Find(picture, size, phase) is { } known)
            return known;
        if (Limit(size) != size || IsUnread(picture))
            return null;
        if (PaintsLater(picture))
        {
            PaintSoon(picture, size, phase);
            return null;
        }

        return allowance > 0 || Unhurried ? Add(new Raster(picture, size, phase)) : null;
    }

    /// <summary>
    /// A raster of about this size. New ones are made in steps from the picture's size at a screen's scale. Null while the
    /// picture's drawing is being read, which a frame in motion does not wait for.
    /// </summary>
    public Raster? Near(IPicture picture, Vector2 size, float screenScale)
    {
        if (IsUnread(picture))
            return null;

        Settle(picture);
        size = Limit(Vector2.Max(size, new Vector2(4)));
        Raster? best = null;
        foreach (Raster raster in RastersOf(picture))
        {
            Vector2 has = raster.Size;
            if (has.X * MostEnlarged >= size.X && has.Y * MostEnlarged >= size.Y
                && has.X <= size.X * MostReduced && has.Y <= size.Y * MostReduced
                && (best is null || Vector2.DistanceSquared(has, size) < Vector2.DistanceSquared(best.Size, size)))
            {
                best = raster;
            }
        }

        if (best is not null)
            return Use(best);

        Vector2 natural = picture.Size * screenScale;
        Vector2 stepped = Limit(WholePixels(new Vector2(StepUp(size.X, natural.X), StepUp(size.Y, natural.Y))));
        if (Find(picture, stepped, default) is { } known)
            return known;
        if (!PaintsLater(picture))
            return Add(new Raster(picture, stepped, default));

        // One painting at a time for each picture, so that one that comes to rest is not painted at two sizes at once.
        if (!paintings.ContainsKey(picture))
            PaintSoon(picture, stepped, default);
        return StandIn(picture);
    }

    /// <summary>A raster that is needed whatever it costs.</summary>
    public Raster Require(IPicture picture) => Find(picture, picture.Size, default) ?? Add(new Raster(picture, picture.Size, default));

    /// <summary>Rounds up, so that neighbouring pictures leave no gap, but not for a mere rounding error.</summary>
    public static Vector2 WholePixels(Vector2 size) =>
        Vector2.Max(Vector2.One, Vector2.Round(size - new Vector2(0.02f), MidpointRounding.ToPositiveInfinity));

    public void Dispose()
    {
        unpainted.Clear();
        foreach (List<Painting> pending in paintings.Values)
        {
            foreach (Painting painting in pending)
                painting.Cancel();
        }

        paintings.Clear();
        DropPages(0);
        foreach (Raster raster in large)
            textures.Delete(raster.Texture);
        large.Clear();
        rasters.Clear();
    }

    // Reading a large drawing takes longer than a frame, so it is read on a worker, and drawn from a frame after that.
    private bool IsUnread(IPicture picture)
    {
        if (Unhurried || picture is not Sprite { IsRead: false } sprite)
            return false;

        sprite.ReadSoon();
        return true;
    }

    private bool PaintsLater(IPicture picture) => !Unhurried && picture is Sprite;

    // Null for each that failed.
    private static SKBitmap?[] PaintTogether(List<Raster> rasters)
    {
        var pixels = new SKBitmap?[rasters.Count];
        Parallel.For(0, rasters.Count, i =>
        {
            try
            {
                pixels[i] = rasters[i].Paint(logged: false);
            }
            catch (Exception)
            {
                pixels[i] = null;
            }
        });
        return pixels;
    }

    private void PaintSoon(IPicture picture, Vector2 size, Vector2 phase)
    {
        if (!paintings.TryGetValue(picture, out List<Painting>? pending))
            paintings[picture] = pending = [];
        foreach (Painting known in pending)
        {
            if (known.Raster.Size == size && known.Raster.Phase == phase)
                return;
        }

        var painting = new Painting(new Raster(picture, size, phase));
        pending.Add(painting);
        paintLater(painting.Paint);
        Settle(picture);
    }

    // What the workers have painted of a picture is stored. A painting that failed is done again here, which logs it.
    private void Settle(IPicture picture)
    {
        if (!paintings.TryGetValue(picture, out List<Painting>? pending))
            return;

        for (int i = pending.Count - 1; i >= 0; i--)
        {
            Painting painting = pending[i];
            if (!painting.IsDone)
                continue;

            pending.RemoveAt(i);
            Add(painting.Raster, painting.Pixels);
        }

        if (pending.Count == 0)
            paintings.Remove(picture);
    }

    private void SettleAll()
    {
        painted.AddRange(paintings.Keys);
        foreach (IPicture picture in painted)
            Settle(picture);
        painted.Clear();
    }

    // The sharpest raster of the picture, while the one that is needed is being painted.
    private Raster? StandIn(IPicture picture)
    {
        Raster? nearest = null;
        foreach (Raster raster in RastersOf(picture))
        {
            if (nearest is null || raster.Width * raster.Height > nearest.Width * nearest.Height)
                nearest = raster;
        }

        return nearest is null ? null : Use(nearest);
    }

    private static float StepUp(float wanted, float natural) =>
        natural * MathF.Pow(2, MathF.Ceiling(2 * MathF.Log2(wanted / natural) - 0.2f) / 2);

    private Vector2 Limit(Vector2 size) => Vector2.Min(size, new Vector2(pageSide - 4));

    private List<Raster> RastersOf(IPicture picture) =>
        rasters.TryGetValue(picture, out List<Raster>? known) ? known : rasters[picture] = [];

    private Raster? Find(IPicture picture, Vector2 size, Vector2 phase)
    {
        foreach (Raster raster in RastersOf(picture))
        {
            if (raster.Size == size && raster.Phase == phase)
                return Use(raster);
        }

        return null;
    }

    private Raster Use(Raster raster)
    {
        raster.LastFrame = frame;
        return raster;
    }

    /// <param name="painted">Its pixels, when a worker has painted them; this frame paints them otherwise.</param>
    private Raster Add(Raster raster, SKBitmap? painted = null)
    {
        int pixels = raster.Width * raster.Height;
        if (painted is null)
            allowance -= pixels + PixelsPerPicture;
        if (Math.Max(raster.Width, raster.Height) > BlockSide || pixels > BlockSide * BlockSide / 3)
        {
            raster.Place(textures.Create(raster.Width, raster.Height), new Vector2(raster.Width, raster.Height), 0, 0);
            large.Add(raster);
        }
        else
        {
            Pack(raster);
        }

        if (painted is not null)
            raster.Write(textures, painted);
        else if (raster.Picture is Glyph)
            unpainted.Add(raster);
        else
            raster.Write(textures, raster.Paint(logged: true));
        RastersOf(raster.Picture).Add(raster);
        return Use(raster);
    }

    private void Pack(Raster raster)
    {
        for (int i = 0; ; i++)
        {
            if (i == blocks.Count)
                AddPage();
            if (blocks[i].Place(raster) is var (x, y))
            {
                raster.Place(blocks[i].Texture, new Vector2(pageSide), x, y);
                return;
            }
        }
    }

    private void AddPage()
    {
        uint texture = textures.Create(pageSide, pageSide);
        for (int i = 0; i < BlocksPerPage; i++)
            blocks.Add(new AtlasBlock(texture, i % BlocksAcross * BlockSide, i / BlocksAcross * BlockSide, BlockSide));
        lastPageAdded = frame;
    }

    private void DropPages(int firstBlock)
    {
        for (int i = firstBlock; i < blocks.Count; i++)
        {
            Empty(blocks[i]);
            if (i % BlocksPerPage == 0)
                textures.Delete(blocks[i].Texture);
        }

        blocks.RemoveRange(firstBlock, blocks.Count - firstBlock);
    }

    // What is still on screen of an emptied block is simply made again.
    private void KeepSpareBlocks()
    {
        int spare = 0;
        foreach (AtlasBlock block in blocks)
            spare += block.Rasters.Count == 0 ? 1 : 0;

        for (; spare < SpareBlocks; spare++)
        {
            (AtlasBlock? Block, float Use) idlest = (null, LittleUse);
            foreach (AtlasBlock block in blocks)
            {
                if (block.Rasters.Count > 0 && block.UseSince(frame) is var use && use < idlest.Use)
                    idlest = (block, use);
            }

            if (idlest.Block is null)
                return;
            Empty(idlest.Block);
        }
    }

    // Large pictures that are off screen may take as much memory as one page.
    private void TrimLarge()
    {
        while (true)
        {
            long idlePixels = 0;
            Raster? oldest = null;
            foreach (Raster raster in large)
            {
                idlePixels += raster.LastFrame < frame ? raster.Width * raster.Height : 0;
                if (oldest is null || raster.LastFrame < oldest.LastFrame)
                    oldest = raster;
            }

            if (oldest is null || idlePixels <= pageSide * pageSide)
                return;
            large.Remove(oldest);
            textures.Delete(oldest.Texture);
            Forget(oldest);
        }
    }

    private void Empty(AtlasBlock block)
    {
        foreach (Raster raster in block.Rasters)
            Forget(raster);
        block.Clear();
    }

    private void Forget(Raster raster)
    {
        List<Raster> siblings = rasters[raster.Picture];
        siblings.Remove(raster);
        if (siblings.Count == 0)
            rasters.Remove(raster.Picture);
    }

    /// <summary>
    /// The thread on which sprites are painted, one after another. A single one keeps the memory that their pixels take in
    /// one place, and leaves the other cores to the frame.
    /// </summary>
    private static class Worker
    {
        private static readonly BlockingCollection<Action> waiting = Start();

        public static void Queue(Action work) => waiting.Add(work);

        private static BlockingCollection<Action> Start()
        {
            var queue = new BlockingCollection<Action>();
            var thread = new Thread(() =>
            {
                foreach (Action work in queue.GetConsumingEnumerable())
                    work();
            })
            { IsBackground = true, Name = "Painter" };
            thread.Start();
            return queue;
        }
    }

    /// <summary>A raster being painted on a worker.</summary>
    private sealed class Painting(Raster raster)
    {
        private readonly Lock gate = new();
        private volatile bool isDone;
        private bool cancelled;

        public Raster Raster { get; } = raster;

        public bool IsDone => isDone;

        /// <summary>Null when painting failed.</summary>
        public SKBitmap? Pixels { get; private set; }

        public void Paint()
        {
            SKBitmap? pixels = null;
            try
            {
                pixels = Raster.Paint(logged: false);
            }
            catch (Exception)
            {
                // Painted again where it is stored, which logs why.
            }

            lock (gate)
            {
                if (cancelled)
                    pixels?.Dispose();
                else
                    (Pixels, isDone) = (pixels, true);
            }
        }

        public void Cancel()
        {
            lock (gate)
            {
                cancelled = true;
                Pixels?.Dispose();
            }
        }
    }
}
