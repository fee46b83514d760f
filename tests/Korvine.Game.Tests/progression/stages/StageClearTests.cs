/*
 * Plays the way from a finished stage to the next one and checks the order of the screens and the
 * rewards. OpenClearPopup skips the quests until the clear is due and opens the popup by its
 * button; a Bot then plays on until the event queue is idle or a given screen is on top. Rewards
 * are compared as a total, which works because a new player starts with neither gems nor keys.
 */
using Korvine.Tools;
using Qor;

namespace Korvine.Game.Tests;

public sealed class StageClearTests : GameFixture
{
    private static WorldInfoData FirstWorld => Tables.Get<WorldInfo>().GetData(1);

    // A new player has neither. Stages pay gems, and worlds pay keys.
    private static (int Gems, int Keys) Holdings => ((int)User.Cash.Value, User.Mode.FindItem(FirstWorld.reward_idx)?.Count ?? 0);

    [Theory]
    [InlineData(1, "PopupLevelUp PopupReward")]
    [InlineData(10, "PopupLevelUp PopupReward PopupWorldmap PopupReward LoadingPage PopupStageStart")]
    [InlineData(11, "PopupLevelUp PopupReward PopupWorldmap PopupStageStart PopupReview")]
    public void AClearRunsItsSequenceOnceAndPaysItsRewards(int stage, string screens)
    {
        PopupStageClear popup = OpenClearPopup(stage);
        Driver.Click("NextStageBtn");
        // Asks for the next stage a second time, past the button. The stage may still go up by
        // just one, and the rewards may be paid once.
        popup.GoNext();

        List<string> seen = [];
        new Bot(Running).PlayUntil(() =>
        {
            UIBase? top = UI.IsShowing<LoadingPage>() ? UI.GetUI<LoadingPage>() : UI.GetOpenPopupLastUI();
            // A screen is noted when it differs from the last one noted, so frames spent on it add
            // nothing, while PopupReward can appear twice with another screen in between. The two
            // popups named here are left out of the sequence.
            if (top is not (null or PopupScratchGame or PopupPackage) && top.GetType().Name != seen.LastOrDefault())
                seen.Add(top.GetType().Name);
            return InGame.IsEventQueueIdle;
        });
        Running.Host.Run(1);

        Assert.Equal(screens, string.Join(' ', seen));
        Assert.Equal(stage + 1, User.StageIdx.Value);
        Assert.Equal(RewardsOf(stage), Holdings);
        Assert.Empty(User.Owed.DueTickets());
    }

    [Theory]
    [InlineData(typeof(PopupLevelUp))]
    [InlineData(typeof(PopupWorldmap))]
    [InlineData(typeof(PopupStageStart))]
    public void AKillInTheMiddleOfAClearLeavesTheRewardsPaidOnce(Type killedAt)
    {
        OpenClearPopup(10);
        new Bot(Running).PlayUntil(() => UI.GetOpenPopupLastUI()?.GetType() == killedAt);

        Running.KillAndRestart();
        // The second restart shows that rewards paid after the first kill are not paid again.
        Running.KillAndRestart();
        Assert.Equal((11, RewardsOf(10)), (User.StageIdx.Value, Holdings));
    }

    [Fact]
    public void ARefusedClearPaysNothing()
    {
        // No stage is available after this one, so the clear is refused: the popups close and the
        // gems stay as they were.
        Running.JumpToStage(Define.Value("max_available_stage"));
        Running.Open<PopupStageClear>(popup => popup.Init());
        var gems = User.Cash.Value;
        Driver.Click("NextStageBtn");
        Running.Host.Run(2);

        Assert.Equal((0, gems), (UI.GetOpenPopupCount(), User.Cash.Value));
        Assert.Empty(User.Owed.DueTickets());
    }

    [Fact]
    public void TheForemanNamesEachStagesGuestAndAPressFirstCompletesALine()
    {
        foreach (int stage in (int[])[3, 4])
        {
            Running.JumpToStage(stage).Open<PopupStageStart>();
            string first = Driver.TextOf("MainText");
            Assert.Contains(Loc.Text(Tables.Get<StageNpc>().GetData(stage).name), first);

            Driver.Click("PopupStageStart");
            // Both presses come before NextHint shows, so they may finish the line but must not
            // move on to the next.
            Driver.Click("PopupStageStart");
            Assert.Equal(first, Driver.TextOf("MainText"));
            // One press per row of the conversation, each after waiting for the hint. The last one
            // closes the popup.
            for (int line = 1; line <= Tables.Get<Conversation>().RowsOf(1).Count; line++)
            {
                Running.Host.RunUntil(() => Driver.IsShown("NextHint"));
                Driver.Click("PopupStageStart");
            }

            Running.Host.RunUntil(() => !UI.IsShowing<PopupStageStart>(), limit: 2);
        }
    }

    /// <summary>
    /// Keys come just with the last stage of a world: stage 10 adds the first world's reward, while
    /// 1 and 11 give 0 keys.
    /// </summary>
    private static (int Gems, int Keys) RewardsOf(int stage) =>
        (Tables.Get<StageClear>().GetData(stage).reward_value, stage == Worlds.StagesEach ? FirstWorld.reward_value : 0);

    private PopupStageClear OpenClearPopup(int stage)
    {
        Running.JumpToStage(stage).SkipQuestsUntil(() => ClearStages.IsDue);
        Driver.ClickWhenReady("HUDQuest/nextStageBtn");
        return Running.WaitFor<PopupStageClear>();
    }
}
