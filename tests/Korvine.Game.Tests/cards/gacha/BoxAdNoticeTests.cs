/*
 * Checks that the box summary announces an interstitial ad exactly when closing it brings one up.
 * The interval is set by rewriting one key of the define table, and the quest count by marking
 * quests as received before the box opens.
 */
using Korvine.Engine;
using Korvine.Tools;

namespace Korvine.Game.Tests;

public sealed class BoxAdNoticeTests
{
    /// <summary>
    /// With an interval of 2, two received quests bring an ad and one does not. None received
    /// brings none although 0 is a multiple of 2, and an interval of 0 turns the ads off.
    /// </summary>
    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(2, 1, false)]
    [InlineData(2, 0, false)]
    [InlineData(0, 2, false)]
    public void An_advertisement_follows_every_nth_quest_as_announced(int every, int received, bool follows)
    {
        const string Table = "tables/Define.csv";
        const string Key = "interstitial_ad_quest";
        // The packaged row is taken out before the new one is appended, so the key occurs once.
        IEnumerable<string> others = File.ReadLines(Path.Combine(ContentFolder.Packaged.Root, Table))
            .Where(line => !line.StartsWith(Key));
        using var content = new AlteredContent(Table, string.Join('\n', others.Append($"{Key},{every}")));
        using var game = new HeadlessGame { Content = content.Folder }.StartPastTutorials().JumpToStage(6);
        foreach (QuestData quest in User.Mode.QuestData.Take(received))
            quest.ReceviedReward = true;

        User.SetReward(Config.RewardType.Gacha, rewardIdx: 1001, 1, refreshHUD: true);
        game.SkipToBoxSummary();
        Assert.Equal(follows, game.Driver.IsShown("PopupGacha/adNoti"));
        game.Driver.ClickWhenReady("PopupGacha/closeBtn");
        game.Host.Run(1);
        Assert.Equal(follows, Ads.IsShowing);
    }
}
