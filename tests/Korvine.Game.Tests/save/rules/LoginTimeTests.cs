namespace Korvine.Game.Tests;

public sealed class LoginTimeTests : RuleFixture
{
    [Fact]
    public void EachModeKeepsItsOwnTimeUntilItIsDeleted()
    {
        (DateTime normal, DateTime inEvent) = (Now.AddSeconds(-3), Now.AddHours(-5));
        Root.IsOfflineOfferSettled = false;
        User.SetUserLastLoginTime(normal);
        EnterSeason();
        User.SetUserLastLoginTime(inEvent);
        Assert.Equal(normal, User.LastLoginTime);
        KillAfterThisFrame();

        EnterSeason();
        Assert.Equal(inEvent, User.GetUserLastLoginTime());
        User.DeleteEventOfflineData();
        Assert.Equal(Now, User.GetUserLastLoginTime());
    }

    [Fact]
    public void AnUnreadableTimeIsNoAbsence()
    {
        foreach (string text in (string[])["yesterday", "-4", "9223372036854775807"])
        {
            User.DeleteOfflineData();
            Preferences.Current.SetString(UserDataSystem.loginTimeKey, text);
            Assert.Equal(Now, User.GetUserLastLoginTime());
        }
    }

    [Fact]
    public void ABoostBelongsToItsModeAndIsOverAtItsEndTime()
    {
        User.SetBoostEndTime(Now);
        Assert.False(User.isInBoost());
        User.SetBoostEndTime(Now.AddHours(1));
        KillAfterThisFrame();
        Assert.True(User.isInBoost());
        EnterSeason();
        Assert.False(User.isInBoost());
    }
}
