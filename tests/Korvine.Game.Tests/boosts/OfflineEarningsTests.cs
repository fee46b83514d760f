/*
 * Leaves the game for a set time, by standing still, being killed or being restarted, and checks
 * that the absence is paid once and in full. Earned is the money gained since the constructor
 * built up stage 4, and User.GetOfflineValue turns paid seconds into the expected sum. Where a
 * start or play takes time of its own, the checks allow a few seconds more. AssertNoOffer then
 * confirms that the same absence is not offered again.
 */
namespace Korvine.Game.Tests;

/// <summary>No room has a manager, so all money comes from absences.</summary>
public sealed class OfflineEarningsTests : GameFixture
{
    /// <summary>
    /// The first minute of an absence is not paid, which leaves 3540 s of an hour.
    /// </summary>
    private const int PaidOfAnHour = 3600 - 60;

    private static readonly TimeSpan hour = TimeSpan.FromHours(1);

    private readonly BigInteger before;

    public OfflineEarningsTests()
    {
        Running.JumpToStage(4).BuildUp(level: 5);
        // Read after the building, so that its cost does not count against Earned.
        before = User.Money.Value;
    }

    private BigInteger Earned => User.Money.Value - before;

    [Theory]
    [InlineData("NormalBtn", 1, 29)]
    [InlineData("ADBtn", 2, 29)]
    [InlineData("VipBtn", 2, 29)]
    [InlineData("CashBtn", 3, 0)]
    public void EachAnswerPaysItsMultipleOnceThoughTheGameIsKilledRightAfter(string button, int times, int gemsLeft)
    {
        (User.Cash.Value, Root.ShopSystem.VIP) = (29, button == "VipBtn");
        Running.Host.StayAway(hour);
        Running.WaitFor<PopupOfflineReward>();
        Driver.Click($"OfflineReward/{button}");
        if (button == "ADBtn")
            Running.WatchAd();

        // Killed straight after the answer, the game must already have saved both the pay and the
        // gems spent.
        Running.KillAndRestart();
        // Without this, the check below would also hold if both sides were 0.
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
        // Queued before the absence, so the offer has to wait its turn and is still unseen when
        // the game is killed.
        if (when == "behind another popup")
            InGame.AddUISequence<PopupMessage>();
        Running.Host.StayAway(TimeSpan.FromHours(9));
        if (when != "before the frame is saved")
            Running.Host.Run(10);

        Running.KillAndRestart();
        Running.CloseOfflineOffers().KillAndRestart();
        // Nine hours are paid only up to the limit of 14400 s, which is four hours.
        Assert.Equal(User.GetOfflineValue(14400), Earned);
        AssertNoOffer();
    }

    // A start pays an absence only when it is more than twice the shortest one, and never without its popup.
    [Theory]
    [InlineData(60, false)]
    [InlineData(110, false)]
    [InlineData(180, true)]
    public void AStartPaysAShortAbsenceNotAtAllAndALongerOneOnlyWithItsPopup(int seconds, bool offered)
    {
        Running.Kill();
        Running.Clock.Now += TimeSpan.FromSeconds(seconds);
        Running.Start();
        Running.Host.Run(1);
        Assert.Equal(offered, UI.IsShowing<PopupOfflineReward>());
        // An absence of 180 s pays 120 s, and up to 15 s more for the start itself.
        if (offered)
            Assert.InRange(Earned, User.GetOfflineValue(seconds - 60), User.GetOfflineValue(seconds - 60 + 15));
        else
            Assert.Equal(0, Earned);
    }

    [Fact]
    public void TimePlayedBeforeAKillIsNoAbsenceButTheTimeAfterItIs()
    {
        Running.Host.FrameSeconds = 0.25f;
        // Five minutes of play are longer than the shortest absence a start pays, so they would
        // bring up an offer if they were taken for one.
        Running.Host.Run(300);
        Running.KillAndRestart();
        AssertNoOffer();

        Running.Kill();
        Running.Clock.Now += hour;
        Running.Start().CloseOfflineOffers();
        Assert.InRange(Earned, User.GetOfflineValue(PaidOfAnHour), User.GetOfflineValue(PaidOfAnHour + 15));
        Assert.Equal(User.Money.Value, User.UIMoney.Value);
    }

    [Fact]
    public void AnExpiredBoostAddsNothingButAbilitiesRaiseTheLimitAndThePay()
    {
        User.AbilityData.Add(new AbilityData { AbilityIdx = 3, AbilityLv = 1 });
        User.AbilityData.Add(new AbilityData { AbilityIdx = 4, AbilityLv = 1 });
        // Worked out before the boost begins, so it holds no boost: ability 4 lifts the limit by
        // 1800 s to 16200 s, and ability 3 adds 10%.
        BigInteger expected = User.GetOfflineValue(14400 + 1800) * 110 / 100;
        Root.BuffManager.SetBoostEndTime(Config.BOOST_TOKE_ITEM);
        Running.StayAway(TimeSpan.FromDays(1));
        Assert.Equal(expected, Earned);
    }

    [Fact]
    public void RouletteCoinsSurviveAQuitBeforeTheirPopup()
    {
        Running.AutomateEventRoulette();
        // The roulette pays once in 20 s, so 3540 s make 177 payouts.
        BigInteger expected = User.EvtRouletteCoin.Value + PaidOfAnHour / 20 * User.EvtRouletteData.BuffedStep(1).ObjectValue;
        Running.Host.StayAway(hour);
        Running.WaitFor<PopupOfflineReward>();
        Running.Restart();
        Running.EnterEvent();
        Assert.Equal(expected, User.EvtRouletteCoin.Value);
        AssertNoOffer();
    }

    [Fact]
    public void AClockWoundBackAndForthPaysOnlyTheRealAbsence()
    {
        for (int round = 0; round < 2; round++)
        {
            Running.Restart(away: -TimeSpan.FromDays(3));
            // Each round moves the clock forward by only 5 s on balance, so neither the three days
            // back nor the three days forth may be paid.
            Running.Restart(away: TimeSpan.FromDays(3) + TimeSpan.FromSeconds(5));
        }

        Assert.Equal(0, Earned);
        Running.Restart(away: hour);
        Assert.InRange(Earned, User.GetOfflineValue(PaidOfAnHour), User.GetOfflineValue(PaidOfAnHour + 30));
    }

    /// <summary>
    /// The file is missing, cut off in the middle, or valid JSON of the wrong kind.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ \"LoginTime_New\": ")]
    [InlineData("[]")]
    public void AnAbsenceIsPaidFromTheSaveWhenThePreferencesAreLost(string? preferences)
    {
        Running.Quit();
        string file = Path.Combine(Running.DataDir, Preferences.FileName);
        if (preferences is null)
            File.Delete(file);
        else
            File.WriteAllText(file, preferences);

        Running.Clock.Now += hour;
        Running.Start().CloseOfflineOffers();
        Assert.InRange(Earned, User.GetOfflineValue(PaidOfAnHour), User.GetOfflineValue(PaidOfAnHour + 5));
        AssertNoOffer();
    }

    private void AssertNoOffer()
    {
        // Gives a wrongly made offer a second to open before it is looked for.
        Running.Host.Run(1);
        Assert.False(UI.IsShowing<PopupOfflineReward>());
    }
}
