/*
 * Covers the decisions taken while the game starts: forced updates, the first language, graphics
 * speed and the first stage's bottom bar. Most tests prepare the device, settings, remote file or
 * user data first, because the launch that follows is what reads them. Two theories need no launch
 * and call the version comparison and the culture mapping directly. A single headless game, made
 * per test case and disposed after it, carries the state.
 */
using Korvine.Tools;

namespace Korvine.Game.Tests;

public sealed class StartUpTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Parts compare as numbers: 1.2.0 is older than 1.10.0 because 2 is less than 10, though text
    /// order says otherwise. A demand with a missing, non-numeric or empty part forces nothing.
    /// </summary>
    [Theory]
    [InlineData("1.0.17", "1.0.18", true)]
    [InlineData("1.2.0", "1.10.0", true)]
    [InlineData("1.0.17", "1.0.17", false)]
    [InlineData("2.0.0", "1.9.9", false)]
    [InlineData("1.0.17", "1.1", false)]
    [InlineData("1.0.17", "2.x.0", false)]
    [InlineData("1.0.17", "", false)]
    public void OnlyAComparableLaterVersionForcesAnUpdate(string own, string demanded, bool forced) =>
        Assert.Equal(forced, AppVersion.IsOlder(own, demanded));

    [Theory]
    [InlineData("999.0.0", false, true)]
    [InlineData("999.0.0", true, false)]
    [InlineData("soon.0.0", false, false)]
    public void AForcedUpdateSaysSoThenOpensTheStoreAndEndsTheGame(string demanded, bool development, bool forced)
    {
        File.WriteAllText(Path.Combine(game.DataDir, QorRemoteProp.LocalFile), $$"""{ "update_control_aos": "{{demanded}}" }""");
        game.Settings = game.Settings with { Development = development, StorePage = "https://example.org/store" };
        game.Launch().Host.Run(30);
        Assert.Equal(forced, UI.IsShowing<PopupCrash>());
        // While the popup waits for its button the game has neither quit nor opened the store;
        // both may happen only after the click.
        Assert.False(game.Host.HasQuit);
        Assert.Empty(game.Device.OpenedLinks);
        if (forced)
            game.Driver.Click("Crash/closeBtn");
        game.Host.Run(30);

        // The outcomes exclude each other: a forced run quits without having started, any other
        // has started and goes on.
        Assert.Equal((forced, !forced), (game.Host.HasQuit, Root.HasStarted));
        Assert.Equal(forced, game.Device.OpenedLinks.Contains(game.Settings.StorePage));
    }

    /// <summary>
    /// Both separators are accepted. Chinese needs a region or script to be told apart, so a bare
    /// zh falls back to English like an unsupported language.
    /// </summary>
    [Theory]
    [InlineData("de-AT", Config.Language.de)]
    [InlineData("pt_BR", Config.Language.pt)]
    [InlineData("zh-CN", Config.Language.zh_cn)]
    [InlineData("zh-Hant-TW", Config.Language.zh_tw)]
    [InlineData("zh", Config.Language.en)]
    [InlineData("it-IT", Config.Language.en)]
    [InlineData("", Config.Language.en)]
    public void ACultureMapsToALanguage(string culture, Config.Language language) =>
        Assert.Equal(language, SystemLanguage.Of(culture));

    [Fact]
    public void TheSystemLanguageIsTakenOnceBeforeTheHudOpens()
    {
        game.Device.Culture = "ko-KR";
        game.Launch().Host.RunUntil(UI.IsLoading<HUD>);
        Assert.Equal(Config.Language.ko, User.Language);
        game.WaitForStartUp();

        // The device now reports French, yet the Korean stored at the first start must win.
        game.Device.Culture = "fr-FR";
        game.KillAndRestart();
        Assert.Equal(Config.Language.ko, User.Language);
    }

    /// <summary>
    /// The limit lies between 2252 and 2253 megabytes, and a returning player keeps 60 frames even
    /// below it.
    /// </summary>
    [Theory]
    [InlineData(2252, false, 30)]
    [InlineData(2253, false, 60)]
    [InlineData(2252, true, 60)]
    public void OnlyANewPlayerWithLittleMemoryGetsSlowGraphics(int megabytes, bool returning, int frameRate)
    {
        game.Device.MemoryMegabytes = megabytes;
        _ = returning ? game.StartPastTutorials() : game.Start();

        Assert.Equal(frameRate, game.Host.Graphics.FrameRate);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheFirstStageHasABottomBarOnlyAfterARebirth(int rebirths, bool shown)
    {
        game.StartPastTutorials();
        User.Rebirth = rebirths;
        // The count changed while the game was running, so a new start is needed for the bar to be
        // decided from it.
        game.Restart();

        Assert.Equal(shown, UI.IsShowing<HUDBottom>());
    }
}
