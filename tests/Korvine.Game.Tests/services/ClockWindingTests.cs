/*
 * Saves the chest's waits and a boost, restarts with the clock eight days back, and later winds it
 * forward again. Each wait must stay within its own period meanwhile.
 */
namespace Korvine.Game.Tests;

/// <summary>Waits that were saved before the device's clock was set back.</summary>
public sealed class ClockWindingTests : GameFixture
{
    private const int ChestSeconds = 14400;

    public ClockWindingTests() => Running.JumpToStage(4);

    private static RandomCardData Chest => User.Mode.ShopData.randomCardData;

    [Fact]
    public void WaitsShowNoMoreThanTheirPeriodAndEndNoSoonerForAClockSetBackAndForth()
    {
        (Chest.freeBoxTime, Chest.creatTime) = (Now, Now.AddHours(6));
        User.Save(SaveDataType.RandomCardData);
        Root.BuffManager.SetBoostEndTime(Config.BOOST_TOKE_ITEM);

        Running.Restart(away: -TimeSpan.FromDays(8));
        // The second launch follows a kill, so the bounds must also hold for what the first one
        // left in the save.
        for (int launch = 0; launch < 2; launch++)
        {
            Running.Host.Run(2);
            Assert.InRange(Chest.FBRemainTimeProperty.Value, ChestSeconds - 30, ChestSeconds);
            Assert.InRange(Chest.RCRemainTimeProperty.Value, 0, 12 * 3600);
            Assert.InRange(User.RemainBoostTimeProperty.Value, 0, Root.BuffManager.booster_max_limit_time);
            Running.KillAndRestart();
        }

        Running.Restart(away: TimeSpan.FromDays(8) + TimeSpan.FromMinutes(10));
        Running.Host.Run(2);
        // Going forward by eight days and ten minutes leaves ten minutes of real waiting: 14400 -
        // 600 = 13800 seconds, with 60 more allowed for the runs.
        Assert.InRange(Chest.FBRemainTimeProperty.Value, ChestSeconds - 660, ChestSeconds - 600);
        Assert.False(User.isInBoost());
    }
}
