namespace Korvine.Engine.Tests;

public sealed class GlyphPaintingTests : IDisposable
{
    private readonly HeadlessHost host = new(typeof(GlyphPaintingTests).Assembly);

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_frame_writes_every_new_glyph_before_it_returns_and_painting_them_together_changes_no_pixel()
    {
        // Left aligned, each letter keeps its place as the text grows, so one at a time it meets the same rasters.
        Label label = new Node("Label", host.Scene.Root) { Size = new Vector2(900, 100) }
            .Add(new Label { Text = "", Align = TextAlign.Left, Outline = 3, Shrink = false });
        const string text = "Whiskers jump!";

        var together = new Uploads();
        using (var renderer = new SceneRenderer(together))
        {
            label.Text = text;
            renderer.Render(host.Scene.Root, Screen.Width, Screen.Height, still: true);
        }

        var alone = new Uploads();
        using (var renderer = new SceneRenderer(alone))
        {
            for (int length = 1; length <= text.Length; length++)
            {
                label.Text = text[..length];
                int before = alone.Written.Count;
                renderer.Render(host.Scene.Root, Screen.Width, Screen.Height, still: true);
                // A letter adds at most its fill and its outline; a space or a glyph already
                // painted may add nothing.
                Assert.InRange(alone.Written.Count - before, 0, 2);
            }
        }

        // The text has 12 different visible characters, and a fill and an outline for each would
        // make 24 writes.
        Assert.True(together.Written.Count > 20);
        Assert.All(together.Written, pixels => Assert.Contains(pixels.Split(':')[1], digit => digit != '0'));
        // Sorted, because the two ways may write the same glyphs in a different order.
        Assert.Equal(alone.Written.Order(), together.Written.Order());
    }

    /// <summary>The pixels of each write, as text, in the order they came.</summary>
    private sealed class Uploads : ITextures
    {
        private uint last;

        public List<string> Written { get; } = [];

        public uint Create(int width, int height) => ++last;

        /// <summary>
        /// The span cannot be kept after the call, so its bytes are copied into text, which also
        /// compares by value.
        /// </summary>
        public void Write(uint texture, int x, int y, int width, int height, ReadOnlySpan<byte> pixels) =>
            Written.Add($"{width}x{height}:{Convert.ToHexString(pixels)}");

        public void Delete(uint texture)
        {
        }
    }
}
