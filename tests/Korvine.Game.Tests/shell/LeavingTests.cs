using Korvine.Engine;
using Korvine.Tools;

namespace Korvine.Game.Tests;

public sealed class LeavingTests : IDisposable
{
    private readonly HeadlessGame game = new HeadlessGame().StartPastTutorials();

    public void Dispose() => game.Dispose();

    [Fact]
    public void QuittingSavesEverythingLocksAndEndsASecondLater()
    {
        User.Cash.Value = 77;
        game.Driver.Tap(Key.Escape);
        game.WaitFor<PopupMessage>();
        game.Driver.Click("PopupMessage/OKBtn");
        DateTime left = Now;
        game.Host.Run(0.8f);
        Assert.True(UI.IsLocked && !game.Host.HasQuit);
        game.Host.Run(0.4f);
        Assert.True(game.Host.HasQuit);

        game.Kill();
        LaunchAfter(TimeSpan.FromHours(1));
        Assert.Equal(77, User.Cash.Value);
        Assert.Equal(left, User.GetUserLastLoginTime(), TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void TheBackKeyClosesOnlyTheTopPopup()
    {
        PageEnd lower = game.Open<PageEnd>();
        game.Open<PopupMessage>();
        game.Driver.Tap(Key.Escape);
        game.Host.Run(1);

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
            game.Open<PageEventSwap>();

        game.Driver.Tap(Key.Escape);
        game.Host.Run(1);
        Assert.Equal(0, UI.GetOpenPopupCount());
    }

    [Fact]
    public void PausingSavesSoThatAKillLosesNothing()
    {
        game.Host.Run(30);
        User.Cash.Value = 5;
        DateTime left = Now;
        game.Host.Scene.SetPaused(true);

        game.Kill();
        LaunchAfter(TimeSpan.FromHours(1));
        Assert.Equal(5, User.Cash.Value);
        Assert.Equal(left, User.GetUserLastLoginTime(), TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void AnAbsenceNotYetOfferedSurvivesPausingAndClosingTheWindow()
    {
        DateTime left = Now;
        game.Quit();
        LaunchAfter(TimeSpan.FromHours(2));
        game.Host.StayAway(TimeSpan.FromHours(1));
        game.Host.Run(0.5f);
        Assert.False(UI.IsShowing<PopupOfflineReward>());
        game.Quit();

        LaunchAfter(TimeSpan.Zero);
        Assert.Equal(left, User.GetUserLastLoginTime(), TimeSpan.FromSeconds(1));
    }

    /// <summary>Stops while the curtain is still up, before the absence has been offered.</summary>
    private void LaunchAfter(TimeSpan away)
    {
        game.Clock.Now += away;
        game.Launch().Host.RunUntil(() => Root.HasStarted);
    }
}
