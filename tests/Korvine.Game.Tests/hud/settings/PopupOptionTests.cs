using Korvine.Engine;
using Korvine.Tools;

namespace Korvine.Game.Tests;

public sealed class PopupOptionTests : IDisposable
{
    private readonly HeadlessGame game = new HeadlessGame().StartPastTutorials();

    public void Dispose() => game.Dispose();

    [Fact]
    public void SwitchesActAtOnceAndSurviveAKillWithTheLanguage()
    {
        game.Open<PopupOption>();
        Click("BgmBtn", "EffectBtn", "SlowGraphicBtn");
        Assert.Equal((false, false, 30), (Sound.bgmOn, Sound.soundOn, game.Host.Graphics.FrameRate));
        Assert.Equal("Off", game.Driver.TextOf("BgmStateText"));

        Click("LangBtn");
        Choose(Config.Language.ko);
        game.Driver.Tap(Key.Escape);
        game.Host.Step();
        Assert.True(game.Driver.IsShown("TermsBtn"));
        Click("closeBtn");
        game.KillAndRestart();

        Assert.Equal((false, false, 30), (Sound.bgmOn, Sound.soundOn, game.Host.Graphics.FrameRate));
        Assert.Equal(Config.Language.ko, User.Language);
    }

    [Fact]
    public void TheLanguageListOpensAtThePlayersLanguage()
    {
        User.Language = Config.Language.vi;
        game.Open<PopupOption>();
        Click("LangBtn");

        Assert.Equal(910, game.Driver.Find("langScroll/Content").Y, tolerance: 1);
    }

    [Fact]
    public void ClosingAllPopupsFromASubPageClosesAndSaves()
    {
        game.Open<PopupOption>();
        Click("BgmBtn", "LangBtn");
        Choose(Config.Language.ja);
        UI.ClosePopupAll();
        game.Host.Run(0.5f);
        Assert.False(game.Driver.IsShown("PopupOption"));

        game.KillAndRestart();
        Assert.Equal((false, Config.Language.ja), (User.OptionData.BGM, User.Language));
    }

    [Fact]
    public void TheCloudKeepsACopyAndBringsItBack()
    {
        User.Cash.Value = 77;
        game.Open<PopupOption>();
        Click("SaveBtn");
        Assert.Equal("-", game.Driver.TextOf("LastSaveTime_save"));
        Click("SaveDtBtn");
        Assert.Equal("2027-01-06 08:00", game.Driver.TextOf("LastSaveTime_save"));
        Click("closeBtn", "closeBtn");

        User.Cash.Value = 5;
        game.Open<PopupOption>();
        Click("LoadBtn");
        Assert.Equal("2027-01-06 08:00", game.Driver.TextOf("LastSaveTime_load"));
        Click("LoadDtBtn");
        game.WaitForReload();

        Assert.Equal((77, false), (User.Cash.Value, UI.IsShowing<PopupOption>()));
    }

    [Theory]
    [InlineData(9, 0, false)]
    [InlineData(10, 0, true)]
    [InlineData(10, 1, false)]
    public void TheResetIsOfferedFromItsStageUntilTheFirstRebirth(int stage, int rebirths, bool offered)
    {
        (User.StageIdx.Value, User.Rebirth) = (stage, rebirths);
        game.Open<PopupOption>();

        Assert.Equal(offered, game.Driver.IsShown("ResetBtn"));
    }

    private void Choose(Config.Language language) =>
        game.Driver.Click($"langScroll/Content/{language}");

    private void Click(params string[] buttons)
    {
        foreach (string button in buttons)
        {
            game.Driver.ClickWhenReady($"PopupOption/{button}");
            game.Host.RunUntil(() => !UI.IsLocked);
            game.Host.Run(0.5f);
        }
    }
}
