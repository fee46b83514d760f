/*
 * Checks how many seconds a boost token leaves on the timer, and what a running boost does to the
 * sawmill's value. The first two tests only ask for the predicted time, while the last starts a
 * real boost and follows it through a kill and an absence to its end.
 */
namespace Korvine.Game.Tests;

public sealed class BoostTests : RuleFixture
{
    private const int Double = Config.BOOST_TOKE_ITEM;
    private const int Fivefold = Double + 1;
    private const int BoostStepAbility = 5;

    private static BuffManager Buffs => Root.BuffManager;

    private static BigInteger SawmillValue => Root.RoomData(Sawmill)!.BuffedStep(1)!.ObjectValue;

    /// <summary>
    /// An expired boost counts as zero, and 7000 + 900 is capped at 7200. Going from double to
    /// fivefold, 601 seconds are worth 601 * 2 / 5 = 240.4, rounded up to 241. Going down, the 601
    /// seconds carry over unchanged.
    /// </summary>
    [Theory]
    [InlineData(-50, Double, Double, 900)]
    [InlineData(600, Double, Double, 1500)]
    [InlineData(7000, Double, Double, 7200)]
    [InlineData(601, Double, Fivefold, 241 + 900)]
    [InlineData(601, Fivefold, Double, 601 + 900)]
    public void ATokenAddsAStepToWhatTheRestIsWorth(int left, int inUse, int token, int expected)
    {
        User.InUseBoostTokenIDX.Value = inUse;
        User.SetBoostEndTime(Now.AddSeconds(left));
        Assert.Equal(expected, Buffs.preCalculateAfterBoostRemainTime(token));
    }

    [Fact]
    public void ThePremiumPassDoublesTheEventsStepButNotTheAbility()
    {
        User.AbilityData.Add(new AbilityData { AbilityIdx = BoostStepAbility, AbilityLv = 1 });
        Root.ShopSystem.EventPassPremium = true;
        Assert.Equal(900 + 120, Buffs.preCalculateAfterBoostRemainTime(Double));
        // Only now does the pass count: 900 becomes 1800, while the ability's 120 stays as it was.
        EnterSeason();
        Assert.Equal(1800 + 120, Buffs.preCalculateAfterBoostRemainTime(Double));
    }

    [Fact]
    public void ABoostSpendsItsTokenOutlivesAKillAndEndsOnTime()
    {
        // Read before the boost starts, as the later values are compared with it.
        BigInteger plain = SawmillValue;
        Assert.Equal(-1, User.RemainBoostTimeProperty.Value);
        User.SetReward(Config.RewardType.Item, Fivefold, 2, refreshHUD: true);
        Buffs.SetBoostEndTime(Fivefold);
        Assert.Equal((900, plain * 5), (User.RemainBoostTimeProperty.Value, SawmillValue));
        Assert.Contains("m_boost_token stage=1 booster_type=60002", Running.Reported());

        KillAfterThisFrame();
        Assert.Equal((true, plain * 5), (User.IsInBoost.Value, SawmillValue));
        Assert.Equal(1, User.Mode.FindItem(Fivefold)!.Count);

        Running.Host.StayAway(TimeSpan.FromSeconds(900));
        Running.Host.Run(1.1f);
        Assert.Equal((false, Double), (User.IsInBoost.Value, User.InUseBoostTokenIDX.Value));
        Assert.Equal((-1, plain), (User.RemainBoostTimeProperty.Value, SawmillValue));
    }
}
