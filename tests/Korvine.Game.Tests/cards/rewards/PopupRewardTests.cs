using Korvine.Tools;
using static Korvine.Game.PopupReward.REWARD_TYPE;

namespace Korvine.Game.Tests;

public sealed class PopupRewardTests : IDisposable
{
    private readonly HeadlessGame game = new HeadlessGame().StartPastTutorials();

    private string Buttons => string.Join(' ', ((string[])["receiveBtn", "ADBtn", "VIPBtn"]).Where(game.Driver.IsShown));

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1, false, QUEST, "receiveBtn")]
    [InlineData(4, false, QUEST, "receiveBtn ADBtn VIPBtn")]
    [InlineData(4, true, INGAME_ROULETTE, "VIPBtn")]
    [InlineData(4, false, WORLDCLEAR, "")]
    public void TheButtonsFollowStageVipAndMode(int stage, bool isVip, PopupReward.REWARD_TYPE type, string buttons)
    {
        game.JumpToStage(stage);
        Root.ShopSystem.VIP = isVip;
        game.PresentGems(5, type);
        Assert.Equal(buttons, Buttons);

        game.Driver.Click("Reward/closeBtn");
        Assert.Equal(buttons == "", UI.GetUI<PopupReward>() is not { IsClosed: false });
    }

    [Theory]
    [InlineData(true, false, 10)]
    [InlineData(true, true, 10)]
    [InlineData(false, false, 5)]
    public void OnlyAWatchedAdDoublesAndAKillKeepsTheDoubling(bool watches, bool isKilled, int paid)
    {
        game.JumpToStage(4).PresentGems(5, QUEST);
        var gems = User.Cash.Value;
        game.Driver.Click("ADBtn");
        if (watches)
            game.WatchAd();
        else
            game.SkipAd();
        game.Host.Run(1);
        Assert.Equal(("receiveBtn", $"x{paid}"), (Buttons, game.Driver.TextOf("Prize/count")));

        if (isKilled)
            game.KillAndRestart();
        else
            game.Driver.Click("receiveBtn");
        game.Host.Run(4);
        Assert.Equal((gems + paid, watches ? 1 : 0), (User.Cash.Value, User.QuestRewardCnt));
    }

    [Fact]
    public void ASecondRewardWaitsForTheFirst()
    {
        var gems = User.Cash.Value;
        game.PresentGems(5, NORMAL);
        game.PresentGems(7, NORMAL);
        foreach (string amount in (string[])["x5", "x7"])
        {
            Assert.Equal(amount, game.Driver.TextOf("Prize/count"));
            game.Driver.Click("Reward/closeBtn");
            game.Host.Run(1);
        }

        Assert.Equal(gems + 12, User.Cash.Value);
    }
}
