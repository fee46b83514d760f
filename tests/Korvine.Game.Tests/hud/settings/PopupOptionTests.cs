/*
 * Works through the options popup and its sub-pages: sound and graphics switches, the language
 * list, the cloud copy and the reset button. Click presses buttons of the popup one after another
 * and lets the screen settle after each; Choose picks a row of the language list. What must be
 * stored is checked by killing and restarting the game, or by reloading it from the cloud.
 */
using Korvine.Engine;

namespace Korvine.Game.Tests;

public sealed class PopupOptionTests : GameFixture
{
    [Fact]
    public void SwitchesActAtOnceAndSurviveAKillWithTheLanguage()
    {
        Running.Open<PopupOption>();
        // Each click turns its switch from on to off, so both sounds end as false and the frame
        // rate falls to 30.
        Click("BgmBtn", "EffectBtn", "SlowGraphicBtn");
        Assert.Equal((false, false, 30), (Sound.bgmOn, Sound.soundOn, Running.Host.Graphics.FrameRate));
        Assert.Equal("Off", Driver.TextOf("BgmStateText"));

        Click("LangBtn");
        Choose(Config.Language.ko);
        // The back key leaves the language page but not the popup, which is why a button of the
        // main page shows next.
        Driver.Tap(Key.Escape);
        Running.Host.Step();
        Assert.True(Driver.IsShown("TermsBtn"));
        Click("closeBtn");
        Running.KillAndRestart();

        Assert.Equal((false, false, 30), (Sound.bgmOn, Sound.soundOn, Running.Host.Graphics.FrameRate));
        Assert.Equal(Config.Language.ko, User.Language);
    }

    [Fact]
    public void TheLanguageListOpensAtThePlayersLanguage()
    {
        // This language stands at the end of the built-in ones, so the list has to open scrolled
        // down.
        User.Language = Config.Language.vi;
        Running.Open<PopupOption>();
        Click("LangBtn");

        Assert.Equal(910, Driver.Find("langScroll/Content").Y, tolerance: 1);
    }

    [Fact]
    public void ClosingAllPopupsFromASubPageClosesAndSaves()
    {
        Running.Open<PopupOption>();
        Click("BgmBtn", "LangBtn");
        Choose(Config.Language.ja);
        // Skips the way back through the main page, so the choices have to be saved on this path
        // as well.
        UI.ClosePopupAll();
        Running.Host.Run(0.5f);
        Assert.False(Driver.IsShown("PopupOption"));

        Running.KillAndRestart();
        Assert.Equal((false, Config.Language.ja), (User.OptionData.BGM, User.Language));
    }

    [Fact]
    public void TheCloudKeepsACopyAndBringsItBack()
    {
        User.Cash.Value = 77;
        Running.Open<PopupOption>();
        Click("SaveBtn");
        // No copy has been made yet, so there is a dash instead of a time.
        Assert.Equal("-", Driver.TextOf("LastSaveTime_save"));
        Click("SaveDtBtn");
        Assert.Equal("2027-01-06 08:00", Driver.TextOf("LastSaveTime_save"));
        // The first click leaves the save page, the second closes the popup.
        Click("closeBtn", "closeBtn");

        // Differs from the saved 77, so the final value shows that the copy replaced the running
        // game.
        User.Cash.Value = 5;
        Running.Open<PopupOption>();
        Click("LoadBtn");
        Assert.Equal("2027-01-06 08:00", Driver.TextOf("LastSaveTime_load"));
        Click("LoadDtBtn");
        Running.WaitForReload();

        Assert.Equal((77, false), (User.Cash.Value, UI.IsShowing<PopupOption>()));
    }

    /// <summary>
    /// Stage 9 is one too early, stage 10 is enough, and a single rebirth withdraws the offer at
    /// the same stage.
    /// </summary>
    [Theory]
    [InlineData(9, 0, false)]
    [InlineData(10, 0, true)]
    [InlineData(10, 1, false)]
    public void TheResetIsOfferedFromItsStageUntilTheFirstRebirth(int stage, int rebirths, bool offered)
    {
        (User.StageIdx.Value, User.Rebirth) = (stage, rebirths);
        Running.Open<PopupOption>();

        Assert.Equal(offered, Driver.IsShown("ResetBtn"));
    }

    private void Choose(Config.Language language) =>
        Driver.Click($"langScroll/Content/{language}");

    private void Click(params string[] buttons)
    {
        foreach (string button in buttons)
        {
            Driver.ClickWhenReady($"PopupOption/{button}");
            // A change of page can lock the interface, and a click made meanwhile would be lost;
            // the extra half second lets the movement end.
            Running.Host.RunUntil(() => !UI.IsLocked);
            Running.Host.Run(0.5f);
        }
    }
}
