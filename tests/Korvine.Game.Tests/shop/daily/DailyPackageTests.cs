/*
 * Plays the daily package popup in a headless game: one package for watching an advertisement, the
 * others for money, singly or all at once. Begin starts the game at stage 4 and opens the popup; a
 * test that kills or restarts the game has to call Open again before it reads the buttons. Taken
 * reads the saved state of the packages, while Available reads what the popup lets the player
 * press.
 */
using Korvine.Tools;

namespace Korvine.Game.Tests;

public sealed class DailyPackageTests : IDisposable
{
    private readonly HeadlessGame game = new();

    private static bool[] Taken => [.. DailyPackages.Singles.Select(DailyPackages.IsTakenToday)];

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheFreePackageNeedsTheWholeAdvertisement()
    {
        int gems = Begin();
        game.Driver.ClickWhenReady("AdsBtn");
        // Breaking off the advertisement pays nothing and leaves the button usable, so the same
        // package can be tried again below.
        game.SkipAd();
        Assert.Equal(gems, User.Cash.Value);

        game.Driver.ClickWhenReady("AdsBtn");
        game.WatchAd();
        game.KillAndRestart();
        Assert.Equal(gems + 10, User.Cash.Value);
        Assert.Equal([true, false, false, false], Taken);
    }

    [Theory]
    [InlineData("PurchaseBtn", 100, 1)]
    [InlineData("totalPurchaseBtn", 900, 3)]
    public void APurchaseSurvivesAKillAndCannotBeRepeated(string button, int paid, int packages)
    {
        int gems = Begin();
        game.Driver.ClickWhenReady($"PopupDailyPackage/{button}");
        game.KillAndRestart();
        Open();

        // One purchase is one point, whether it covers one package or three, but each package gets
        // its own reported line.
        Assert.Equal((gems + paid, packages, 1), (User.Cash.Value, Taken.Count(taken => taken), User.IAPPoint));
        Assert.Equal(packages, game.Reported().Count(line => line.Contains("type=dailyPackage")));
        Assert.Equal("Received", game.Driver.TextOf("PopupDailyPackage/PurchaseBtn"));
        // After a single purchase the button for all of them is closed too; only the advertisement
        // is left.
        Assert.Equal([true, false, false], Available());
    }

    [Fact]
    public void PackagesTakenBeforeSixRenewAtSixWhileThePopupIsOpen()
    {
        Begin();
        // Moves the clock to one minute before the reset, so the countdown starts at "0m" and the
        // test can wait for the rest.
        game.Restart(User.DailyResetTime.AddMinutes(-1) - Now);
        Open();
        game.Driver.ClickWhenReady("totalPurchaseBtn");
        game.TakeReceipt().Driver.ClickWhenReady("AdsBtn");
        game.WatchAd();
        game.TakeReceipt();
        string countdown = game.Driver.TextOf("AdsTime");
        Assert.StartsWith("0m", countdown);

        game.Host.RunUntil(() => User.DailyResetRemainTimeProperty.Value <= 2, 60);
        Assert.NotEqual(countdown, game.Driver.TextOf("AdsTime"));
        // About two seconds before the reset everything is still taken; the five that follow carry
        // the open popup across it.
        Assert.Equal([false, false, false], Available());
        game.Host.Run(5);
        Assert.Equal([true, true, true], Available());
    }

    [Fact]
    public void MidnightRenewsNothing()
    {
        Begin();
        game.Driver.ClickWhenReady("totalPurchaseBtn");
        game.Restart(User.DailyResetTime.AddMinutes(-1) - Now);
        // Just before the reset the three bought packages still count as taken, so no earlier hour
        // renewed them.
        Assert.Equal([false, true, true, true], Taken);
    }

    [Fact]
    public void TheRemoteSwitchStopsOnlySingleSales()
    {
        game.WithRemoteConfig("""{ "isEnableDailyPackage": "1" }""");
        Begin();
        // The value has to be set before the game starts; with "1" the middle button, the single
        // sale, is off.
        Assert.Equal([true, false, true], Available());
    }

    [Fact]
    public void TheBotTakesTheFreePackageAndBuysNothing()
    {
        new Bot(game.StartPastTutorials().JumpToStage(4)).PlayUntil(() => Taken[0] && UI.GetOpenPopupCount() == 0);
        Assert.Equal(0, User.IAPCount);
    }

    /// <summary>Returns the gems that the player starts with.</summary>
    private int Begin()
    {
        game.StartPastTutorials().JumpToStage(4);
        Open();
        return User.Cash.Value;
    }

    private void Open()
    {
        game.WaitForMap().Host.Run(1);
        // Popups that came up on reaching the map would otherwise stay open over the button.
        UI.ClosePopupAll();
        game.Driver.ClickWhenReady("DailyPackageBtn");
        game.Host.Run(1);
    }

    /// <summary>
    /// The order is advertisement, single, all; the tests compare by position.
    /// </summary>
    private bool[] Available() =>
    [
        .. new[] { "AdsBtn", "PurchaseBtn", "totalPurchaseBtn" }
            .Select(button => game.Driver.Find($"PopupDailyPackage/{button}").Require<Engine.Button>().Interactable),
    ];
}
