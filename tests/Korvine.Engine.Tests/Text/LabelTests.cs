/*
 * Checks how a label reads tags, reveals text, places glyphs, breaks lines, shrinks, fits its node
 * and picks fonts. Make adds a label to the scene of a headless host, and the tests read back its
 * lines, glyphs and sizes. Some results follow as soon as a property is read, while the typewriter
 * and the fitting of nodes need the host to run frames first.
 */
namespace Korvine.Engine.Tests;

public sealed class LabelTests : IDisposable
{
    private readonly HeadlessHost host = new(typeof(LabelTests).Assembly);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("a<color=#ff0000>b</color><b>c</b><size=50%>d", "abcd")]
    [InlineData("</color></b></size>a<color=\"red\">b", "ab")]
    [InlineData("1 < 2 <i>x</i> <", "1 < 2 <i>x</i> <")]
    [InlineData("<color=nope><size=-99><size=NaN><#12><>", "<color=nope><size=-99><size=NaN><#12><>")]
    [InlineData("<<#00ff00>a\r\n\nb\n", "<a||b|")]
    [InlineData(null, "")]
    public void KnownTagsAreHiddenAndAllElseIsShown(string? text, string shown)
    {
        var rich = new RichText(Typography.Current);
        rich.Read(text, 34, tags: true);
        Label label = Make(text);

        // A bar in the expected text stands for a line break. In "<a||b|" the \r\n counts as one
        // break and the last break opens an empty line, which makes four lines.
        Assert.Equal(shown.Replace('|', '\n'), rich.Characters.ToString());
        Assert.Equal((shown.Length, shown.Split('|').Length), (label.CharacterCount, label.Lines.Length));
    }

    [Fact]
    public void TheTypewriterCountsLettersAndNotTags()
    {
        Label label = Make("");
        label.Typewrite("<color=#ff0000>Meow</color> now", seconds: 1);
        host.Run(0.55f);
        // The text shows 8 characters in one second, the space included, so 0.55 seconds give 4.4,
        // of which 4 are whole.
        Assert.Equal(4, label.VisibleCharacters);
    }

    [Fact]
    public void TagsNestAndOutlinesLieUnderEveryFill()
    {
        Label label = Make("H<#ff0000>H<color=white><size=200%>H</color>H</size></color>H");
        label.Outline = 4;
        // The five outlines come first and the five fills after them, in the order of the text. A
        // letter outside every colour tag has null as its colour.
        PlacedGlyph[] glyphs = [.. label.Glyphs], fills = glyphs[5..];
        var red = new Color(1, 0, 0);

        Assert.All(glyphs[..5], glyph => Assert.True(glyph.IsOutline));
        Assert.Equal([null, red, Color.White, red, null], fills.Select(glyph => glyph.Color));
        Assert.Equal([1, 1, 2, 2, 1], fills.Select(glyph => MathF.Round(glyph.Area.Height / fills[0].Area.Height, 2)));
        // The letters of double size use the same picture as the others, only over a larger area.
        Assert.Single(fills.DistinctBy(glyph => glyph.Picture));
        Assert.Equal(0, fills[2].Area.Center.Y, 0.5f);
    }

    // The width would hold a few characters more than the first line, so only the rule can put the break there.
    [Theory]
    [InlineData("Cats at |work", 3)]
    [InlineData("Những chú |mèo", 2)]
    [InlineData("Allez |viens !", 6)]
    [InlineData("Holz-|möbel", 3)]
    [InlineData("고양이들이 |가구를", 2)]
    [InlineData("猫たちが家|具を", 0)]
    [InlineData("猫咪们制作家|具。", 1)]
    [InlineData("猫たちが|「家具」", 1)]
    [InlineData("แมวกำลัง\u200B|ทำไม้", 3)]
    [InlineData("แมวกำลังทำ|ไม้", 1)]
    [InlineData("แมวกำลัง|ทำ", 1)]
    public void LinesBreakByTheRulesOfTheirScript(string lines, int moreThatWouldFit)
    {
        int expected = lines.IndexOf('|');
        string text = lines.Replace("|", "");
        // The width fits the first line and the given number of characters after it. For "Cats at
        // |work" that is "Cats at wor", yet the line must end at 8, after the space.
        Label label = Make(text, Make(text[..(expected + moreThatWouldFit)]).PreferredSize.X + 1);
        (label.Wrap, label.Shrink) = (true, false);

        Assert.Equal(expected, label.Lines[0].End);
        Assert.False(label.Overflows);
    }

    [Fact]
    public void ShrinksToTheLargestSizeThatFitsAndReportsWhatDoesNot()
    {
        Label label = Make("Workshop");
        float full = label.PreferredSize.X;
        Assert.Equal(34, label.ShownSize);

        label.Node.Width = full * 25.5f / 34;
        // A size of 25.5 would just fill this width and would round to 26, so 25 shows that the
        // label settles below it.
        Assert.Equal((25, false), (MathF.Round(label.ShownSize), label.Overflows));

        label.Wrap = true;
        // Wrapping does not cut a single word, so it shrinks as before.
        Assert.Equal((25, 1), (MathF.Round(label.ShownSize), label.Lines.Length));

        label.Node.Width = 1;
        // Shrinking stops at 18, and what still does not fit is reported as overflow.
        Assert.Equal((18, true), (MathF.Round(label.ShownSize), label.Overflows));
    }

    [Fact]
    public void AFittedNodeFollowsItsTextAndItsWidth()
    {
        Label label = Make("one two three four", 1000);
        (label.Wrap, label.Fit) = (true, TextFit.Height);
        host.Step();
        float oneLine = label.Node.Height;

        label.Node.Width = 100;
        host.Step();
        // Each of the four words takes a line of its own, and the range leaves room for the space
        // between lines.
        Assert.InRange(label.Node.Height, 4 * oneLine, 5 * oneLine);

        (label.Fit, label.Text) = (TextFit.Both, "one two");
        host.Step();
        Assert.Equal(Make("one two").PreferredSize, label.Node.Size);
    }

    [Fact]
    public void EveryScriptFindsAFontAndHanFollowsTheLanguage()
    {
        FontLibrary fonts = FontLibrary.Of(host.Content);
        Assert.All("×%∞▶★… Tiếng Việt Español ไทย 한국어 日本語 简体中文 繁體中文".EnumerateRunes(), rune => Assert.True(fonts.CanShow(rune)));
        // A letter that no font covers proves that CanShow does not simply agree to everything.
        Assert.False(fonts.CanShow(new System.Text.Rune('א')));

        Label label = Make("家");
        Glyph japanese = label.Glyphs[0].Picture;
        Typography.Current.HanForms = HanForms.SimplifiedChinese;
        // The label's text was not touched, so it must notice the change of Han forms by itself.
        Assert.NotSame(japanese, label.Glyphs[0].Picture);
    }

    [Fact]
    public void AChangingCounterAllocatesNothingOnceItsGlyphsAreKnown()
    {
        Label label = Make("", 60);
        // The strings are made beforehand so that they are not counted, and the last digit
        // alternates so that each one is a real change.
        string[] counts = [.. Enumerable.Range(0, 10).Select(i => $"<color=red>98,76{i % 2}</color>")];

        // The least of several changes, because the runtime's own warming up is counted too.
        Assert.Equal(0, counts.Min(count =>
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            label.Text = count;
            // Reading the glyphs makes the label lay out the new text within the measured stretch.
            _ = label.Glyphs;
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }));
    }

    /// <summary>
    /// A width of 0 sets no limit: the text keeps its full size of 34, whereas a width of 1 makes
    /// it shrink.
    /// </summary>
    private Label Make(string? text, float width = 0) =>
        new Node("Label", host.Scene.Root) { Width = width }.Add(new Label { Text = text });
}
