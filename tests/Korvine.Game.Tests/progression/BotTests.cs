/*
 * Lets a bot play whole stretches of the game, from a new player's first stage to a rebirth.
 */
using Korvine.Tools;
using Qor;

namespace Korvine.Game.Tests;

public sealed class BotTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ANewPlayerClearsTheFirstStageByPointerAtAPersonsPace()
    {
        var bot = new Bot(game.Start());
        bot.PlayUntil(() => User.StageIdx.Value == 2 && InGame.IsEventQueueIdle);
        // At least one tap, and on average no more than three for each second of active time: 100
        // seconds allow 300.
        Assert.InRange(bot.Hand.Taps, 1, 3 * bot.ActiveTime.TotalSeconds);
    }

    [Fact]
    public void TheLastStageLeadsThroughTheEndingToARebirth()
    {
        game.StartPastTutorials().JumpToStage(Define.Value("max_available_stage")).SkipQuestsUntil(() => ClearStages.IsDue);
        new Bot(game).PlayUntil(() => Root.IsRebirth && User.NormalMode.ReceivedQuestCount == 1);
        Assert.Equal(1, User.StageIdx.Value);
    }

    [Fact]
    public void ItGivesUpWhenItIsStuck()
    {
        game.StartPastTutorials();
        // With the screen locked the bot can get nowhere.
        UI.LockScreen(true);
        Assert.Throws<TimeoutException>(() => new Bot(game).PlayUntil(() => false));
    }
}
