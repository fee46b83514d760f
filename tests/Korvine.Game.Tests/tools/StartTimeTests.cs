/*
 * Launches a headless game on a clock from StartTime and compares the game's time after one step
 * with the wanted start in local time.
 */
using Korvine.Tools;

namespace Korvine.Game.Tests;

public sealed class StartTimeTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("2031-07-02T23:30:00+00:00")]
    public void AVerbsGameStartsAtTheGivenTimeOrNowOnThisComputersClock(string? given)
    {
        DateTimeOffset? time = given is null ? null : DateTimeOffset.Parse(given, System.Globalization.CultureInfo.InvariantCulture);
        DateTime expected = (time ?? DateTimeOffset.UtcNow).LocalDateTime;
        using HeadlessGame game = new HeadlessGame { Clock = StartTime.Clock(StartTime.Of(time)) }.Launch();
        game.Host.Step();
        // The clock runs on during the launch, so the game may be ahead but never behind.
        Assert.InRange(Now - expected, TimeSpan.Zero, TimeSpan.FromSeconds(30));
    }
}
