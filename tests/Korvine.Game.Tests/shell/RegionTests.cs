/*
 * Plays whole games under foreign cultures and across clock changes, and requires the same outcome
 * as under neutral settings. PlayTwoStages lets the bot reach stage 3, restarts after an hour's
 * absence and returns the visible texts as one string, which the culture test compares. The
 * daylight saving test uses a manual clock set to Berlin time and checks progress and money after
 * a restart.
 */
using System.Globalization;
using Korvine.Engine;
using Korvine.Tools;

namespace Korvine.Game.Tests;

/// <summary>The machine's number formats, calendar and time zone must not reach the rules or the save.</summary>
public sealed class RegionTests
{
    /// <summary>
    /// German writes decimals with a comma, while the Thai and Saudi cultures bring calendars whose
    /// years differ from the Gregorian ones.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    public void TheGamePlaysAlikeInAnyCulture(string culture) =>
        Assert.Equal(PlayTwoStages(CultureInfo.InvariantCulture), PlayTwoStages(new CultureInfo(culture)));

    /// <summary>
    /// Berlin changes its clocks at 01:00 UTC on both dates. Play starts at 00:30, so 40 minutes
    /// away reach at least 01:10 and the change is crossed.
    /// </summary>
    [Theory]
    [InlineData("2027-03-28T00:30:00Z")]
    [InlineData("2027-10-31T00:30:00Z")]
    public void ARestartAcrossADaylightSavingChangeLosesNothing(string justBefore)
    {
        var start = DateTimeOffset.Parse(justBefore, CultureInfo.InvariantCulture);
        using var game = new HeadlessGame { Clock = new ManualClock(start, TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin")) };
        new Bot(game.Start()).PlayUntil(() => User.StageIdx.Value == 2);
        BigInteger money = User.Money.Value;

        game.Restart(away: TimeSpan.FromMinutes(40));

        Assert.Equal(2, User.StageIdx.Value);
        Assert.True(User.Money.Value >= money);
        new Bot(game).PlayUntil(() => User.StageIdx.Value == 3);
    }

    /// <summary>
    /// The culture is a setting of the running thread, so it is put back even when the play throws;
    /// otherwise later tests would inherit it.
    /// </summary>
    private static string PlayTwoStages(CultureInfo culture)
    {
        CultureInfo usual = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = culture;
        try
        {
            using var game = new HeadlessGame();
            new Bot(game.Start()).PlayUntil(() => User.StageIdx.Value == 3);
            game.Restart(away: TimeSpan.FromHours(1));
            IEnumerable<Label> shown = game.Host.Scene.Root.GetAllInChildren<Label>().Where(label => label.IsRunning);
            return string.Join('\n', shown.Select(label => label.Text));
        }
        finally
        {
            CultureInfo.CurrentCulture = usual;
        }
    }
}
