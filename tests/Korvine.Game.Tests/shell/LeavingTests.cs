/*
 * Checks what leaving the game does to the save and to the popups on screen. The saving tests note
 * the moment of leaving, end the run, and let LaunchAfter move the clock and launch again. They
 * then compare the restored gems or last login time with what was noted. The back key tests tap
 * Escape and look at what is still open.
 */
using Korvine.Engine;

namespace Korvine.Game.Tests;

public sealed class LeavingTests : GameFixture
{
    [Fact]
    public void QuittingSavesEverythingLocksAndEndsASecondLater()
    {
        User.Cash.Value = 77;
        Driver.Tap(Key.Escape);
        Running.WaitFor<PopupMessage>();
        Driver.Click("PopupMessage/OKBtn");
        DateTime left = Now;
        Running.Host.Run(0.8f);
        // At 0.8 seconds the host must still run with the screen locked; the next 0.4 bring the
        // total to 1.2 and pass the one-second mark.
        Assert.True(UI.IsLocked && !Running.Host.HasQuit);
        Running.Host.Run(0.4f);
        Assert.True(Running.Host.HasQuit);

        Running.Kill();
        LaunchAfter(TimeSpan.FromHours(1));
        Assert.Equal(77, User.Cash.Value);
        Assert.Equal(left, User.GetUserLastLoginTime(), TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void TheBackKeyClosesOnlyTheTopPopup()
    {
        PageEnd lower = Running.Open<PageEnd>();
        Running.Open<PopupMessage>();
        Driver.Tap(Key.Escape);
        Running.Host.Run(1);

        // Two popups were open and Escape was tapped once, so the lower one must now be the last.
        Assert.Same(lower, UI.GetOpenPopupLastUI());
    }

    [Theory]
    [InlineData("lock")]
    [InlineData("curtain")]
    [InlineData("swap")]
    public void TheBackKeyIsIgnoredUnderACover(string cover)
    {
        if (cover == "lock")
            UI.LockScreen(true);
        else if (cover == "curtain")
            UI.OpenUI<LoadingPage>(page => page.SetClear(false));
        else
            Running.Open<PageEventSwap>();

        Driver.Tap(Key.Escape);
        Running.Host.Run(1);
        // Zero shows two things: none of the covers counts as an open popup, and Escape has not
        // opened the quit popup.
        Assert.Equal(0, UI.GetOpenPopupCount());
    }

    [Fact]
    public void PausingSavesSoThatAKillLosesNothing()
    {
        // Half a minute of play separates the pause from the launch, so a login time left over
        // from the start would miss the one-second tolerance.
        Running.Host.Run(30);
        User.Cash.Value = 5;
        DateTime left = Now;
        Running.Host.Scene.SetPaused(true);

        Running.Kill();
        LaunchAfter(TimeSpan.FromHours(1));
        Assert.Equal(5, User.Cash.Value);
        Assert.Equal(left, User.GetUserLastLoginTime(), TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void AnAbsenceNotYetOfferedSurvivesPausingAndClosingTheWindow()
    {
        DateTime left = Now;
        Running.Quit();
        LaunchAfter(TimeSpan.FromHours(2));
        Running.Host.StayAway(TimeSpan.FromHours(1));
        Running.Host.Run(0.5f);
        Assert.False(UI.IsShowing<PopupOfflineReward>());
        Running.Quit();

        LaunchAfter(TimeSpan.Zero);
        // Two hours away, one more while running and a second quit must all leave the first moment
        // of leaving in place.
        Assert.Equal(left, User.GetUserLastLoginTime(), TimeSpan.FromSeconds(1));
    }

    /// <summary>Stops while the curtain is still up, before the absence has been offered.</summary>
    private void LaunchAfter(TimeSpan away)
    {
        Running.Clock.Now += away;
        Running.Launch().Host.RunUntil(() => Root.HasStarted);
    }
}
