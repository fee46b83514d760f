/*
 * Checks the full-screen pages that cover the game: the loading page, the swap page between the
 * normal game and the event, and the end page. Raise opens the loading page with two callbacks
 * that write to notes, so the tests can tell whether, when and in what order they ran. The rest is
 * timing: a test runs the game for a stretch and looks at the bar's segments, at who receives the
 * pointer and at whether the page is still active.
 */
using Korvine.Engine;

namespace Korvine.Game.Tests;

public sealed class CurtainTests : GameFixture
{
    private readonly List<string> notes = [];

    private static LoadingPage Page => UI.GetUI<LoadingPage>()!;

    private static int Filled => Page.Node.Find("Bar")!.GetAllInChildren<Image>()
        .Count(segment => segment.Sprite == Scene.Current.Sprites.Find("title/segment@segmentFilled"));

    /// <summary>
    /// Asks which node the input system finds at the origin, so it turns false when the page lets
    /// the pointer through even though it is still visible.
    /// </summary>
    private bool CurtainTakesPointer => Running.Host.Scene.Input.NodeAt(Vector2.Zero)?.IsWithin(Page.Node) == true;

    [Fact]
    public void AReusedBarFillsAgainAndHoldsItsLastSegmentUntilLoadingEnds()
    {
        Raise(isClear: false);
        Assert.Equal(0, Filled);
        Running.Host.Run(0.7f);
        Assert.Equal(5, Filled);
        // However long loading takes, the bar stops at ten; the eleventh segment waits for
        // EndLoading.
        Running.Host.Run(10);
        Assert.Equal(10, Filled);

        Page.EndLoading();
        Running.Host.Run(1.2f);
        Assert.Equal(11, Filled);
        Assert.True(CurtainTakesPointer);
        Running.Host.Run(1.6f);
        // Now 2.8 seconds past EndLoading, the page is still fading but no longer blocks input.
        // Both callbacks wait for the fade to end.
        Assert.True(Page.Active && !CurtainTakesPointer);
        Assert.Empty(notes);
        Running.Host.Run(0.4f);
        Assert.False(Page.Active);
        Assert.Equal(["close", "end"], notes);
    }

    [Fact]
    public void TheBusRunsTheCloseActionOnceWhileItStillCoversPopups()
    {
        Running.Open<PopupMessage>();
        Raise(isClear: true);
        Running.Host.Run(2.6f);
        // Unlike the plain page, the clearing one runs the close action while it still covers the
        // screen, and the end follows on its own later.
        Assert.Equal(["close"], notes);
        Assert.True(CurtainTakesPointer && Driver.IsShown("PageLoading/Bus/Body"));

        Running.Host.Run(3);
        Assert.Equal(["close", "end"], notes);
    }

    [Fact]
    public void ANewRunCallsOffTheFadeOfTheLast()
    {
        Raise(isClear: false);
        Page.EndLoading();
        // Stops in the middle of the fade, when the pointer is already free but no callback has
        // run.
        Running.Host.RunUntil(() => !CurtainTakesPointer);

        Raise(isClear: false);
        // Far longer than the rest of the old fade, so a leftover of the first run would hide the
        // page or write to notes.
        Running.Host.Run(10);
        Assert.True(CurtainTakesPointer);
        Assert.Empty(notes);
    }

    /// <summary>
    /// The event's atlas is 100 plus the season, while the way home uses atlas 1 whatever the
    /// season, as the last row shows with season 2.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 101, "Event1")]
    [InlineData(true, 2, 102, "Event2")]
    [InlineData(false, 2, 1, "Main1")]
    public void TheSwapPageShowsTheDestinationAndShakesHandsAnewEachTime(bool toEvent, int season, int atlas, string picture)
    {
        User.EventIdx.Value = season;
        // The second visit reuses the page, so isStartSwap has to be false again before the swap
        // begins.
        for (int visit = 0; visit < 2; visit++)
        {
            UI.OpenUI<PageEventSwap>(opened => opened.Set(toEvent));
            Running.Host.Step(3);
            PageEventSwap page = UI.GetUI<PageEventSwap>()!;
            Assert.False(page.isStartSwap);
            Running.Host.RunUntil(() => page.isStartSwap);
            Assert.All(page.Node.GetAllInChildren<Image>(), image => Assert.NotNull(image.Sprite));
            Assert.Same(Config.Instance.GetBGImage(atlas, picture + "_Bg_RoulettePopupBack"),
                page.Node.Find("Main")!.Require<Image>().Sprite);

            page.SetHide();
            Running.Host.RunUntil(() => !page.Active);
            Assert.False(page.isStartSwap);
        }
    }

    [Fact]
    public void TheEndPageIsLeftByItsButtonOrTheBackKey()
    {
        PageEnd page = Running.Open<PageEnd>();
        Driver.Click("PageEnd/closeBtn");
        Running.Host.RunUntil(() => !page.Active);

        page = Running.Open<PageEnd>();
        Driver.Tap(Key.Escape);
        Running.Host.RunUntil(() => !page.Active);
    }

    private void Raise(bool isClear)
    {
        UI.OpenUI<LoadingPage>(page => page.SetClear(isClear), () => notes.Add("close"));
        // Set after OpenUI, because Page can be looked up once the page has been opened.
        Page.OnEnd = () => notes.Add("end");
    }
}
