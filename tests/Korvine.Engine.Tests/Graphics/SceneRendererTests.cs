/*
 * Renders small scenes and checks the resulting triangles, batches and texture traffic. The
 * fixture itself serves as the atlas's texture store, so Uploads and TexturePixels show what the
 * renderer did. Raster work handed over by the atlas passes through PaintLater, which runs it at
 * once or queues it for PaintAll. Most results are compared as covered area, measured by Area,
 * with the middle of the screen at (540, 960).
 */
namespace Korvine.Engine.Tests;

public class SceneRendererTests : ArtFixture
{
    private const int PageSide = 256;

    private readonly Queue<Action> paintings = [];
    private readonly SceneRenderer renderer;
    private readonly Sprite plain;
    private readonly Sprite sliced;

    public SceneRendererTests()
    {
        renderer = new SceneRenderer(new Atlas(this, PageSide, paintLater: PaintLater));
        WriteSvg("plain", "<rect width='40' height='20'/>");
        WriteSvg("sliced", "<rect width='40' height='20'/>", "data-slice='10 8 10 8'");
        (plain, sliced) = (Host.Scene.Sprites.Find("plain")!, Host.Scene.Sprites.Find("sliced")!);

        // So that a frame in motion need not wait for a worker to read them.
        plain.Read();
        sliced.Read();
    }

    [Fact]
    public void Depth_comes_before_tree_order_and_what_cannot_be_seen_costs_nothing()
    {
        Image[] images = [.. Enumerable.Range(0, 40)
            .Select(i => Add(new Image { Solid = true, Color = new(i / 255f, 0, 0) }, 9))];
        images[0].Node.Add(new Canvas { Layer = SortingLayer.Top });
        images[1].Active = false;
        images[2].Node.Add(new Group { Alpha = 0 });
        (images[3].Sprite, images[3].Node.X) = (plain, 600);
        images[4].Solid = false;
        images[5].Node.Add(new ColorEffect { Saturation = 0 });
        images[6].Node.Add(new Mask { Radius = 3 });

        DrawList list = Render();

        // Images 1 to 4 are missing: inactive, fully faded, beyond the screen's edge and without a
        // picture. Image 0 comes last because of its layer. Only fully opaque vertices are looked
        // at.
        Assert.Equal([.. Enumerable.Range(5, 35), 0], list.Vertices.ToArray()
            .Where(vertex => vertex.Color >> 24 == 255).Select(vertex => (int)(vertex.Color & 255)).Distinct());
        // The colour effect and the mask on images 5 and 6 do not split the batch.
        Assert.Equal((1, 1), (list.Batches.Length, Uploads));
    }

    [Theory]
    [InlineData(200, 100, new float[] { -100, -90, 90, 100 })]
    [InlineData(200, 8, new float[] { -100, -95, 95, 100 })]
    [InlineData(10, 100, new float[] { -5, 0, 5 })]
    public void A_border_keeps_its_size_until_there_is_no_room(float width, float height, float[] columns)
    {
        Add(new Image { Sprite = sliced }, 0).Node.Size = new Vector2(width, height);

        DrawList list = Render();

        // The borders are 10 at the sides and 8 above and below. At height 8 the upper and lower
        // ones need 16, so all shrink by half and the sides become 5. At width 10 the sides also
        // halve and leave no middle column.
        Assert.Equal(columns, list.Vertices.ToArray().Select(vertex => vertex.Position.X - 540).Distinct().Order());
        Assert.Equal(width * height, Area(list), 0.1);
    }

    [Theory]
    [InlineData(ImageFill.Right, 0.3f, -35, 0)]
    [InlineData(ImageFill.Left, 0.3f, 35, 0)]
    [InlineData(ImageFill.Up, 0.3f, 0, -35)]
    [InlineData(ImageFill.Down, 0.3f, 0, 35)]
    [InlineData(ImageFill.Grow, 0.3f, -35, 0)]
    [InlineData(ImageFill.Grow, 0.1f, -45, 0)]
    [InlineData(ImageFill.Radial, 0.25f, 25, 25)]
    [InlineData(ImageFill.Radial, 0.75f, 0, 0)]
    public void A_fill_shows_its_share(ImageFill fill, float amount, float x, float y)
    {
        Add(new Image { Sprite = sliced, Fill = fill, FillAmount = amount }, 100);

        DrawList list = Render();

        Vector2[] points = [.. list.Vertices.ToArray().Select(vertex => vertex.Position)];
        // The centre of the box around all vertices. Right at 0.3 covers -50 to -20, centre -35;
        // three quarters of a radial fill already span the whole box, centre 0.
        Vector2 middle = (points.Aggregate(Vector2.Min) + points.Aggregate(Vector2.Max)) / 2;
        Assert.Equal(amount * 100 * 100, Area(list), 1.0);
        // Scene y runs up and screen y runs down, hence the minus.
        Assert.True(Vector2.Distance(new Vector2(540 + x, 960 - y), middle) < 0.01f);
    }

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(50, 1, 0)]
    [InlineData(50, -1, 90)]
    public void Nested_masks_leave_what_lies_in_both(float radius, float mirror, float rotation)
    {
        Mask outer = Add(new Mask { Radius = radius }, 100);
        (outer.Node.Scale, outer.Node.Rotation) = (new Vector2(mirror, 1), rotation);
        Mask inner = Add(new Mask(), 200, outer.Node);
        inner.Node.X = 100;
        Add(new Image { Sprite = plain, Mode = ImageMode.Tile }, 500, inner.Node);

        // The inner mask covers 0 to 200 of the outer one's -50 to 50, so half of the outer shape
        // remains. Rounded corners take (4 - pi) * r * r from the whole: at radius 50 a circle of
        // 7854 is left, and half of it is 3927.
        Assert.Equal((100 * 100 - (4 - MathF.PI) * radius * radius) / 2, Area(Render()), 20.0);
    }

    [Fact]
    public void A_tween_takes_few_rasters_ends_on_whole_pixels_and_then_costs_nothing()
    {
        Node node = Add(new Image { Sprite = plain }, 30).Node;
        for (int i = 0; i <= 100; i++)
        {
            (node.Scale, node.X) = (new Vector2(0.3f + i * 0.0083f), i * 0.337f);
            Render(still: false);
        }

        // Frames without a change let the picture settle before anything is measured.
        for (int i = 0; i < 10; i++)
            Render(still: false);
        int uploads = Uploads;
        // Read just before the frame and compared right after it; the vertices are copied only
        // later, because ToArray allocates.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        DrawList list = Render(still: false);

        Assert.Equal((uploads, allocated), (Uploads, GC.GetAllocatedBytesForCurrentThread()));
        // Over a hundred sizes were shown, so most frames reused a raster of another size.
        Assert.InRange(uploads, 2, 7);
        Assert.All(list.Vertices.ToArray(), vertex => Assert.Equal(MathF.Round(vertex.Position.X), vertex.Position.X, 0.001));
    }

    [Fact]
    public void Memory_stays_bounded_and_no_frame_points_at_a_lost_texture()
    {
        Node[] crowd = [.. Enumerable.Range(0, 60).Select(i => Add(new Image { Sprite = plain }, 0).Node)];
        for (int frame = 0; frame < 700; frame++)
        {
            // The first frame overflows the page; the later ones each show a new small picture and a new large one.
            foreach (var (i, node) in crowd.Index())
                (node.Active, node.Size) = (frame == 0 || i < 2, new Vector2(20 + (i + frame) % 30, 20 + frame / 30 + i / 30));
            // Makes picture 1 the large one. Width cycles through 30 values and height grows every
            // 30 frames, so neither picture repeats a size: in frame 31 they are 21 by 21 and 22
            // by 121.
            crowd[1].Height += 100;

            // Deleted textures leave TexturePixels, so a batch that still names one fails here.
            Assert.All(Render().Batches.ToArray(), batch => Assert.Contains(batch.Texture, TexturePixels));
            Assert.True(frame > 0 || TexturePixels.Values.Count(pixels => pixels == PageSide * PageSide) == 2);
        }

        // After 700 frames of new sizes, all live textures together stay within 2.3 pages.
        Assert.InRange(TexturePixels.Values.Sum(), 1, 2.3 * PageSide * PageSide);
        renderer.Dispose();
        Assert.Empty(TexturePixels);
    }

    [Fact]
    public void A_frame_in_motion_leaves_out_a_drawing_until_a_worker_has_read_it_and_a_broken_one_is_then_logged()
    {
        WriteSvg("late", "<rect width='40' height='20'/>");
        WriteSvg("broken", "<rect width=3/>");
        Sprite late = Host.Scene.Sprites.Find("late")!, broken = Host.Scene.Sprites.Find("broken")!;
        Add(new Image { Sprite = late }, 30);
        Add(new Image { Sprite = broken }, 30);

        // Unlike plain and sliced, these two were not read beforehand, so there is nothing to draw
        // yet.
        Assert.Equal(0, Render(still: false).Vertices.Length);
        Assert.True(SpinWait.SpinUntil(() => late.IsRead && broken.IsRead, TimeSpan.FromSeconds(30)));
        // Both squares of 30 by 30 are covered, the broken one's too.
        Assert.Equal(2 * 900, Area(Render(still: false)), 1.0);
        // The fault met by the worker surfaces only at the host's next step, as an exception.
        Assert.Contains("malformed", Assert.Throws<InvalidOperationException>(() => Host.Step()).Message);
    }

    [Fact]
    public void A_frame_in_motion_shows_a_sprite_at_another_size_until_a_worker_has_painted_the_new_one()
    {
        // From here on raster work waits in the queue, so the test decides when a worker
        // "finishes".
        PaintAtOnce = false;
        Node node = Add(new Image { Sprite = plain }, 30).Node;

        Assert.Equal(0, Render(still: false).Vertices.Length);
        Assert.Equal(0, Uploads);
        Assert.Equal(1, PaintAll());
        Assert.Equal(900, Area(Render(still: false)), 1.0);

        // Much larger, it is drawn from the small raster, stretched over the new size, until the large one is painted.
        PaintAll();
        Render(still: false);
        node.Size = new Vector2(120);
        int uploads = Uploads;
        // The full new area is covered although nothing new was uploaded.
        Assert.Equal(120 * 120, Area(Render(still: false)), 1.0);
        Assert.Equal(uploads, Uploads);
        Assert.True(PaintAll() > 0);
        Render(still: false);
        Assert.True(Uploads > uploads);

        // What is painted for a renderer that has gone is written nowhere.
        node.Size = new Vector2(300);
        Render(still: false);
        renderer.Dispose();
        // Counted anew after Dispose, so that only the work run by the next PaintAll could change
        // it.
        uploads = Uploads;
        Assert.True(PaintAll() > 0);
        Assert.Equal(uploads, Uploads);
    }

    [Fact]
    public void A_text_shows_with_the_picture_behind_it_and_a_text_on_its_own_at_once()
    {
        CopyFonts();
        WriteSvg("bubble", "<rect width='40' height='20'/>");
        Sprite bubble = Host.Scene.Sprites.Find("bubble")!;
        Node back = Add(new Image { Sprite = bubble }, 200).Node;
        Add(new Label { Text = "Purr" }, 100, back);
        Add(new Label { Text = "Mew" }, 100).Node.X = 300;
        // Mew stands 300 to the side and the bubble's corners lie about 141 from the centre, so
        // what this finds within 100 is the text Purr.
        bool Behind(Vertex vertex) => Vector2.Distance(vertex.Position, new Vector2(Screen.Width, Screen.Height) / 2) < 100;

        Vertex[] first = Render(still: false).Vertices.ToArray();
        // Mew is already there, while Purr is held back with its unread bubble.
        Assert.NotEmpty(first);
        Assert.DoesNotContain(first, Behind);

        Assert.True(SpinWait.SpinUntil(() => bubble.IsRead, TimeSpan.FromSeconds(30)));
        Assert.Contains(Render(still: false).Vertices.ToArray(), Behind);
    }

    // Weighted by alpha, so that a soft edge counts for half.
    private static double Area(DrawList list) => list.Vertices.ToArray().Chunk(3).Sum(corners =>
        Math.Abs(Vector2.Cross(corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position)) / 2
        * corners.Average(corner => (corner.Color >> 24) / 255.0));

    private bool PaintAtOnce { get; set; } = true;

    private void PaintLater(Action work)
    {
        if (PaintAtOnce)
            work();
        else
            paintings.Enqueue(work);
    }

    /// <summary>
    /// Runs the queued work in order, including any that is added meanwhile, and returns how much
    /// there was.
    /// </summary>
    private int PaintAll()
    {
        int count = 0;
        for (; paintings.TryDequeue(out Action? work); count++)
            work();
        return count;
    }

    private DrawList Render(bool still = true) => renderer.Render(Host.Scene.Root, Screen.Width, Screen.Height, still);

    /// <summary>
    /// Puts the component on a new square node, under the root unless a parent is given, and
    /// returns the component; tests reach the node through it.
    /// </summary>
    private T Add<T>(T component, float side, Node? parent = null) where T : Component =>
        new Node("Node", parent ?? Host.Scene.Root) { Size = new Vector2(side) }.Add(component);
}
