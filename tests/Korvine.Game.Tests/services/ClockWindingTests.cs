using Korvine.Tools;

namespace Korvine.Game.Tests;

/// <summary>Waits that were saved before the device's clock was set back.</summary>
public sealed class ClockWindingTests : IDisposable
{
    private const int ChestSeconds = 14400;

    private readonly HeadlessGame game = new HeadlessGame().StartPastTutorials().JumpToStage(4);

    private static RandomCardData Chest => User.Mode.ShopData.randomCardData;

    public void Dispose() => game.Dispose();

    [Fact]
    public void WaitsShowNoMoreThanTheirPeriodAndEndNoSoonerForAClockSetBackAndForth()
    {
        (Chest.freeBoxTime, Chest.creatTime) = (Now, Now.AddHours(6));
        User.Save(SaveDataType.RandomCardData);
        Root.BuffManager.SetBoostEndTime(Config.BOOST_TOKE_ITEM);

        game.Restart(away: -TimeSpan.FromDays(8));
        for (int launch = 0; launch < 2; launch++)
        {
            game.Host.Run(2);
            Assert.InRange(Chest.FBRemainTimeProperty.Value, ChestSeconds - 30, ChestSeconds);
            Assert.InRange(Chest.RCRemainTimeProperty.Value, 0, 12 * 3600);
            Assert.InRange(User.RemainBoostTimeProperty.Value, 0, Root.BuffManager.booster_max_limit_time);
            game.KillAndRestart();
        }

        game.Restart(away: TimeSpan.FromDays(8) + TimeSpan.FromMinutes(10));
        game.Host.Run(2);
        Assert.InRange(Chest.FBRemainTimeProperty.Value, ChestSeconds - 660, ChestSeconds - 600);
        Assert.False(User.isInBoost());
    }
}
