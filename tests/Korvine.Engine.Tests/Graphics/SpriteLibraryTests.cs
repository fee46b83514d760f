/*
 * Checks how sprite addresses, aliases and variants resolve, and how faults in drawings and tables
 * are reported. The constructor writes a small set of art files for each test, and some tests add
 * broken ones before asking for a sprite. Results are read either as the colour of a pixel through
 * ColorOf or straight from Sprites.Find.
 */
using SkiaSharp;

namespace Korvine.Engine.Tests;

public class SpriteLibraryTests : ArtFixture
{
    public SpriteLibraryTests()
    {
        // The variant both takes from red and then from blue, and the later one wins, so it paints
        // blue; hat comes from red alone.
        Write("variants/a.yaml", "red: { paint: red, hat: none }\nblue: { paint: blue }\nboth: { like: [red, blue] }");
        WriteSvg("parts/box", """
            <linearGradient id="g"><stop stop-color="$paint"/><stop offset="1" stop-color="$paint"/></linearGradient>
            <rect width="20" height="20" fill="url(#g)"/>
            """, "data-variant='red'");
        // The first link names no variant, so pair's both reaches the box and beats the red that
        // the box declares for itself. The second link names red and stays red, which the test
        // sees at x = 30.
        WriteSvg("pair", """
            <use href="sprite:parts/box"/>
            <use href="sprite:parts/box@red" transform="translate(20 0)"/>
            <use href="sprite:parts/$hat"/>
            """, "data-variant='both'");
        Write("icons/aliases.yaml", "Blue: parts/box@blue\nAgain: icons/Blue\nLoop: icons/Loop");
    }

    [Theory]
    [InlineData("parts/box", 10, "#f00")]
    [InlineData("parts/box@both", 10, "#00f")]
    [InlineData("icons/Again", 10, "#00f")]
    [InlineData("icons/Blue@red", 10, "#f00")]
    [InlineData("pair", 10, "#00f")]
    [InlineData("pair", 30, "#f00")]
    public void Variables_come_from_the_nearest_variant(string address, int x, string color) =>
        Assert.Equal(SKColor.Parse(color), ColorOf(address, x));

    /// <summary>
    /// A bad address given to Find yields null, whereas a link to a missing sprite inside a drawing
    /// throws.
    /// </summary>
    [Fact]
    public void An_address_that_names_nothing_finds_nothing() =>
        Assert.All(
            [null, "", "missing", "icons/Missing", "pair@missing", "../art/pair", "/pair"],
            (string? address) => Assert.Null(Host.Scene.Sprites.Find(address)));

    [Theory]
    [InlineData("<use href='sprite:broken'/>", "includes itself")]
    [InlineData("<use href='sprite:missing'/>", "no sprite 'missing'")]
    [InlineData("<use href='file:///etc/passwd'/>", "a link is")]
    [InlineData("<rect fill='$unknown'/>", "'$unknown' has no value")]
    [InlineData("<text>Hello</text>", "not supported")]
    [InlineData("<rect width=3/>", "malformed")]
    public void A_fault_is_reported_at_its_line(string body, string reason)
    {
        WriteSvg("broken", body);

        var fault = Assert.Throws<ContentException>(() => ColorOf("broken"));

        Assert.Equal(new SourceLine("art/broken.svg", 2), fault.Where);
        Assert.Contains(reason, fault.Reason);
    }

    [Fact]
    public void Aliases_and_variants_may_not_go_round_in_circles()
    {
        Assert.Equal(3, Assert.Throws<ContentException>(() => ColorOf("icons/Loop")).Where.Line);
        Write("variants/b.yaml", "hen: { like: egg }\negg: { like: hen }");
        // The drawing pair names neither hen nor egg, yet the circle between them stops it.
        Assert.Contains("like itself", Assert.Throws<ContentException>(() => ColorOf("pair")).Reason);
    }

    [Fact]
    public async Task Warming_up_leaves_a_broken_drawing_to_be_reported_where_it_is_used()
    {
        WriteSvg("broken", "<rect fill='$unknown'/>");

        await Host.Scene.WarmUp();

        Assert.Equal(2, Assert.Throws<ContentException>(() => Host.Scene.Sprites.Find("broken")).Where.Line);
        Assert.Equal(SKColor.Parse("#00f"), ColorOf("icons/Again"));
    }
}
