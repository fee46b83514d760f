/*
 * Tests the game's countdowns: the daily reset, book entries, jackpot retries and trades. Most
 * tests move the time, run 1.5 seconds so that the timers catch up, and read the remaining
 * seconds.
 */
using Qor;

namespace Korvine.Game.Tests;

public sealed class TimerSystemTests : RuleFixture
{
    /// <summary>
    /// The new reset lies strictly after now: 3:00 leaves 3 hours, and 23:00 leaves 7, but at 6:00
    /// exactly the next one is 24 hours away.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(6, 24)]
    [InlineData(23, 7)]
    public void APassedResetMovesToTheFirstSixOClockAfterNow(int hour, int hoursLeft)
    {
        DateTime back = Now.Date.AddDays(2).AddHours(hour);
        Running.Host.StayAway(back - Now);
        Running.Host.Run(1.5f);

        Assert.Equal(back.AddHours(hoursLeft), User.DailyResetTime);
        Assert.InRange(hoursLeft * 3600 - User.DailyResetRemainTimeProperty.Value, 0, 2);
    }

    [Fact]
    public void CountdownsFromTheZeroDateStayPast()
    {
        User.AddBookData(1, 1).earnItemTime = default;
        Running.Host.Run(1.5f);
        // The seconds since the zero date, over 60 billion, do not fit an int, so the countdown
        // must stop at int.MinValue and not wrap round to a positive wait. The jackpot's countdown
        // stays 0 until a season is entered.
        Assert.Equal((int.MinValue, 0), (User.SharedTimeProperty.Value, User.JackpotRetryResetTime.Value));
        Assert.True(User.GetBookData(1)!.RemainTimeProperty.Value < 0);

        EnterSeason();
        Running.Host.Run(1.5f);
        Assert.Equal(int.MinValue, User.JackpotRetryResetTime.Value);
    }

    [Fact]
    public void ABookEntryCoolsDownWhileTheGameIsClosedAndStartsOverWhenCollected()
    {
        int cooltime = Tables.Get<Collection>().GetData(2, 10).cooltime;
        Assert.Equal(cooltime, User.AddBookData(2, 10).RemainTimeProperty.Value);
        Running.Restart(TimeSpan.FromSeconds(cooltime));
        Running.Host.Run(1.5f);
        // The lookup with one argument takes a running number: entry 10 of group 2 is 20, as entry
        // 1 of group 1 is 1.
        BookData entry = User.GetBookData(20)!;
        Assert.InRange(entry.RemainTimeProperty.Value, -30, 0);

        User.EarnBookReward(2, 10);
        Assert.Equal(cooltime, entry.RemainTimeProperty.Value);
    }

    [Fact]
    public void ATradeFindsItsTimeByItsRowOrByItsReward()
    {
        CardExchangeData row = Tables.Get<CardExchange>().DataList.First(trade => trade.type == ExchangeData.ForCard);
        // The row's own index and its reward's index both lead to the full time, since the trade
        // starts now. An unknown index gives 0.
        Assert.Equal([row.time, row.time, 0], [SecondsLeft(row.idx), SecondsLeft(row.reward_idx), SecondsLeft(-7)]);

        static int SecondsLeft(int idx) => new ExchangeData { exchangeIdx = idx, StartTime = Now }.SecondsLeft;
    }
}
