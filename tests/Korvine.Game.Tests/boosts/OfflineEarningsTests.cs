using Korvine.Tools;

namespace Korvine.Game.Tests;

/// <summary>No room has a manager, so all money comes from absences.</summary>
public sealed class OfflineEarningsTests : IDisposable
{
    private const int PaidOfAnHour = 3600 - 60;

    private static readonly TimeSpan hour = TimeSpan.FromHours(1);

    private readonly HeadlessGame game = new HeadlessGame().StartPastTutorials().JumpToStage(4).BuildUp(level: 5);
    private readonly BigInteger before = User.Money.Value;

    private BigInteger Earned => User.Money.Value - before;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("NormalBtn", 1, 29)]
    [InlineData("ADBtn", 2, 29)]
    [InlineData("VipBtn", 2, 29)]
    [InlineData("CashBtn", 3, 0)]
    public void EachAnswerPaysItsMultipleOnceThoughTheGameIsKilledRightAfter(string button, int times, int gemsLeft)
    {
        (User.Cash.Value, Root.ShopSystem.VIP) = (29, button == "VipBtn");
        game.Host.StayAway(hour);
        game.WaitFor<PopupOfflineReward>();
        game.Driver.Click($"OfflineReward/{button}");
        if (button == "ADBtn")
            game.WatchAd();

        game.KillAndRestart();
        Assert.True(Earned > 0);
        Assert.Equal((User.GetOfflineValue(PaidOfAnHour) * times, gemsLeft), (Earned, User.Cash.Value));
        AssertNoOffer();
    }

    [Theory]
    [InlineData("before the frame is saved")]
    [InlineData("behind another popup")]
    [InlineData("with the offer open")]
    public void AKillNeitherLosesNorRepeatsAnAbsence(string when)
    {
        if (when == "behind another popup")
            InGame.AddUISequence<PopupMessage>();
        game.Host.StayAway(TimeSpan.FromHours(9));
        if (when != "before the frame is saved")
            game.Host.Run(10);

        game.KillAndRestart();
        game.CloseOfflineOffers().KillAndRestart();
        Assert.Equal(User.GetOfflineValue(14400), Earned);
        AssertNoOffer();
    }

    [Fact]
    public void TimePlayedBeforeAKillIsNoAbsenceButTheTimeAfterItIs()
    {
        game.Host.FrameSeconds = 0.25f;
        game.Host.Run(300);
        game.KillAndRestart();
        AssertNoOffer();

        game.Kill();
        game.Clock.Now += hour;
        game.Start().CloseOfflineOffers();
        Assert.InRange(Earned, User.GetOfflineValue(PaidOfAnHour), User.GetOfflineValue(PaidOfAnHour + 15));
        Assert.Equal(User.Money.Value, User.UIMoney.Value);
    }

    [Fact]
    public void AnExpiredBoostAddsNothingButAbilitiesRaiseTheLimitAndThePay()
    {
        User.AbilityData.Add(new AbilityData { AbilityIdx = 3, AbilityLv = 1 });
        User.AbilityData.Add(new AbilityData { AbilityIdx = 4, AbilityLv = 1 });
        BigInteger expected = User.GetOfflineValue(14400 + 1800) * 110 / 100;
        Root.BuffManager.SetBoostEndTime(Config.BOOST_TOKE_ITEM);
        game.StayAway(TimeSpan.FromDays(1));
        Assert.Equal(expected, Earned);
    }

    [Fact]
    public void RouletteCoinsSurviveAQuitBeforeTheirPopup()
    {
        game.AutomateEventRoulette();
        BigInteger expected = User.EvtRouletteCoin.Value + PaidOfAnHour / 20 * User.EvtRouletteData.BuffedStep(1).ObjectValue;
        game.Host.StayAway(hour);
        game.WaitFor<PopupOfflineReward>();
        game.Restart();
        game.EnterEvent();
        Assert.Equal(expected, User.EvtRouletteCoin.Value);
        AssertNoOffer();
    }

    [Fact]
    public void AClockWoundBackAndForthPaysOnlyTheRealAbsence()
    {
        for (int round = 0; round < 2; round++)
        {
            game.Restart(away: -TimeSpan.FromDays(3));
            game.Restart(away: TimeSpan.FromDays(3) + TimeSpan.FromSeconds(5));
        }

        Assert.Equal(0, Earned);
        game.Restart(away: hour);
        Assert.InRange(Earned, User.GetOfflineValue(PaidOfAnHour), User.GetOfflineValue(PaidOfAnHour + 30));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ \"LoginTime_New\": ")]
    [InlineData("[]")]
    public void AnAbsenceIsPaidFromTheSaveWhenThePreferencesAreLost(string? preferences)
    {
        game.Quit();
        string file = Path.Combine(game.DataDir, Preferences.FileName);
        if (preferences is null)
            File.Delete(file);
        else
            File.WriteAllText(file, preferences);

        game.Clock.Now += hour;
        game.Start().CloseOfflineOffers();
        Assert.InRange(Earned, User.GetOfflineValue(PaidOfAnHour), User.GetOfflineValue(PaidOfAnHour + 5));
        AssertNoOffer();
    }

    private void AssertNoOffer()
    {
        game.Host.Run(1);
        Assert.False(UI.IsShowing<PopupOfflineReward>());
    }
}
