/*
 * Checks the gem price on the offline reward popup by rewriting one row of the packaged shop
 * table, staying away and reading the button. The altered folder has to exist before the game
 * starts, since the game is started from it.
 */
using Korvine.Engine;
using Korvine.Tools;

namespace Korvine.Game.Tests;

public sealed class OfflineGemPriceTests
{
    /// <summary>
    /// Nine hours at 3,600,000 an hour give 14,400,000, four hours' worth, although seconds times
    /// rate passes the int range on the way. A zero for the 3600 hides the button, which the test
    /// reads as null.
    /// </summary>
    [Theory]
    [InlineData("3600,0,10301,3600000", 9 * 3600, "14400000")]
    [InlineData("0,0,10301,30", 9 * 3600, null)]
    // Ninety seconds at thirty gems an hour: less than a gem, and so nothing.
    [InlineData("3600,0,10301,30", 150, "0")]
    public void ThePriceTruncatesAndNeitherOverflowsNorDividesByZero(string hourOfMoney, int awaySeconds, string? price)
    {
        const string Packs = "tables/ShopCurrency.csv";

        string rows = File.ReadAllText(Path.Combine(ContentFolder.Packaged.Root, Packs));
        // Replace leaves the text unchanged when nothing matches, so this fragment has to equal
        // the packaged row exactly.
        using var content = new AlteredContent(Packs, rows.Replace("10101,1,3600,0,10301,30,", $"10101,1,{hourOfMoney},"));
        using var game = new HeadlessGame { Content = content.Folder }.StartPastTutorials();
        game.Host.StayAway(TimeSpan.FromSeconds(awaySeconds));
        game.WaitFor<PopupOfflineReward>();

        Assert.Equal(price, game.Driver.IsShown("CashBtn") ? game.Driver.TextOf("CashBtn/Value") : null);
    }

    [Fact]
    public void WhileTheNextStageWaitsTheEarningsAreNotSoldForGems()
    {
        using var game = new HeadlessGame().StartPastTutorials().JumpToStage(1).BuildUp(level: 20);
        game.SkipQuestsUntil(() => ClearStages.IsDue);
        game.Host.StayAway(TimeSpan.FromHours(3));
        game.WaitFor<PopupOfflineReward>();

        Assert.True(game.Driver.IsShown("NormalBtn"));
        Assert.False(game.Driver.IsShown("CashBtn"));
    }
}
