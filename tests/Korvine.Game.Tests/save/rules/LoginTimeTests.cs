/*
 * Checks the last login time, which each mode keeps for itself in two places, the save's record
 * and a preferences entry, and the end time of a boost. The save goes before the preferences, an
 * unusable time counts as now, and setting a time never moves it back. KillAfterThisFrame restarts
 * the game in the normal mode, so what is asserted after it was read from disk, and the event has
 * to be entered again.
 */
namespace Korvine.Game.Tests;

public sealed class LoginTimeTests : RuleFixture
{
    [Fact]
    public void EachModeKeepsItsOwnTimeUntilItIsDeleted()
    {
        (DateTime normal, DateTime inEvent) = (Now.AddSeconds(3), Now.AddHours(5));
        Root.IsOfflineOfferSettled = false;
        User.SetUserLastLoginTime(normal);
        EnterSeason();
        User.SetUserLastLoginTime(inEvent);
        // Setting the time during the event must leave the normal mode's time as it was.
        Assert.Equal(normal, User.LastLoginTime);
        KillAfterThisFrame();

        EnterSeason();
        Assert.Equal(inEvent, User.GetUserLastLoginTime());
        User.DeleteEventOfflineData();
        Assert.Null(Preferences.Current.GetString(UserDataSystem.eventLoginTimeKey));
    }

    /// <summary>
    /// Text, a negative number, more ticks than a DateTime can hold, and a tick in year 1 are all
    /// refused. The last row puts the highest DateTime in the save as well. Each gives Now, which
    /// is an absence of zero.
    /// </summary>
    [Theory]
    [InlineData("yesterday", 0L)]
    [InlineData("-4", 0L)]
    [InlineData("9223372036854775807", 0L)]
    [InlineData("1", 0L)]
    [InlineData("yesterday", 3155378975999999999L)]
    public void ATimeThatIsUnreadableOrNoClocksIsNoAbsence(string preferred, long saved)
    {
        Preferences.Current.SetString(UserDataSystem.loginTimeKey, preferred);
        (User.LastLoginTime, User.Mode.Record.LastLoginTime) = (default, new DateTime(saved));
        Assert.Equal(Now, User.GetUserLastLoginTime());
    }

    [Fact]
    public void TheSavesTimeGoesBeforeThePreferencesAndEitherServesAlone()
    {
        DateTime hourAgo = Now.AddHours(-1);
        string ticks(DateTime time) => time.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The save alone, the save against an older preference, and the preference alone; each
        // must give an hour ago.
        foreach ((DateTime saved, string? preferred) in new (DateTime, string?)[]
                 { (hourAgo, null), (hourAgo, ticks(Now.AddHours(-9))), (default, ticks(hourAgo)) })
        {
            // Clears what the round before left, or the first case would not test a missing entry.
            Preferences.Current.Delete(UserDataSystem.loginTimeKey);
            if (preferred is not null)
                Preferences.Current.SetString(UserDataSystem.loginTimeKey, preferred);
            (User.LastLoginTime, User.Mode.Record.LastLoginTime) = (default, saved);
            Assert.Equal(hourAgo, User.GetUserLastLoginTime());
        }
    }

    [Fact]
    public void TheLastLoginTimeNeverMovesBackwards()
    {
        DateTime ahead = Now.AddDays(3);
        User.SetUserLastLoginTime(ahead);
        User.SetUserLastLoginTime(Now);
        // An hour from now is still behind the three days already set, so this changes nothing
        // either.
        User.Absences.AdvanceLastLoginTime(Now.AddHours(1));
        KillAfterThisFrame();
        Assert.Equal((ahead, ahead.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (User.GetUserLastLoginTime(), Preferences.Current.GetString(UserDataSystem.loginTimeKey)));
    }

    /// <summary>
    /// A time two days old is brought up to now, while one three days ahead stays. The preference
    /// is deleted in both cases.
    /// </summary>
    [Theory]
    [InlineData(-2.0, false)]
    [InlineData(3.0, true)]
    public void ForgettingTheTimeCountsFromNowButNeverMovesItBackwards(double keptDays, bool stays)
    {
        DateTime kept = Now.AddDays(keptDays);
        User.Mode.Record.LastLoginTime = User.LastLoginTime = kept;
        User.DeleteOfflineData();
        Assert.Equal(stays ? kept : Now, User.Mode.Record.LastLoginTime);
        Assert.Null(Preferences.Current.GetString(UserDataSystem.loginTimeKey));
    }

    [Fact]
    public void ABoostBelongsToItsModeAndIsOverAtItsEndTime()
    {
        // An end time equal to now already counts as over.
        User.SetBoostEndTime(Now);
        Assert.False(User.isInBoost());
        User.SetBoostEndTime(Now.AddHours(1));
        KillAfterThisFrame();
        Assert.True(User.isInBoost());
        EnterSeason();
        Assert.False(User.isInBoost());
    }
}
