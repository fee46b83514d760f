using Korvine.Tools;

namespace Korvine.Game.Tests;

/// <summary>Waits saved before the device's clock was set back.</summary>
public sealed class ClockWindingTests : IDisposable
{
    private readonly HeadlessGame game = new HeadlessGame().StartPastTutorials().JumpToStage(4);

    public void Dispose() => game.Dispose();

    [Fact]
    public void TimersSavedBeforeTheClockWentBackShowNoMoreThanTheirPeriod()
    {
        RandomCardData chest = User.Mode.ShopData.randomCardData;
        (chest.freeBoxTime, chest.creatTime) = (Now, Now.AddHours(6));
        User.Save(SaveDataType.RandomCardData);
        Root.BuffManager.SetBoostEndTime(Config.BOOST_TOKE_ITEM);
        User.evtUserData.TicketEarnTime = User.evtUserData.ResetRetryCntTime = Now.Date.AddDays(1);
        User.Save(SaveDataType.EventUserData);

        game.Restart(away: -TimeSpan.FromDays(8));
        for (int launch = 0; launch < 2; launch++)
        {
            game.Host.Run(2);
            chest = User.Mode.ShopData.randomCardData;
            Assert.InRange(chest.FBRemainTimeProperty.Value, 14400 - 30, 14400);
            Assert.InRange(chest.RCRemainTimeProperty.Value, 0, 12 * 3600);
            Assert.InRange(User.RemainBoostTimeProperty.Value, 0, Root.BuffManager.booster_max_limit_time);
            Assert.InRange(User.evtUserData.TicketEarnTime, Now, Now.Date.AddDays(1));
            Assert.InRange(User.JackpotRetryNextResetTime, Now, Now.Date.AddDays(1));
            game.KillAndRestart();
        }
    }
}
