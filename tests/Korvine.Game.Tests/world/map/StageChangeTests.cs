/*
 * Checks what survives a change of stage and a switch between the normal game and the event.
 * ClearGame and the two switch calls start a change that WaitForMap or a few frames complete, so
 * the tests repeat calls in between to show that a change happens once. Restarts then prove that
 * the result was saved and not just held in memory.
 */
namespace Korvine.Game.Tests;

public sealed class StageChangeTests : GameFixture
{
    [Fact]
    public void A_clear_starts_the_next_stage_from_nothing_and_only_once()
    {
        Running.BuildUp(level: 5);
        User.SetReward(Config.RewardType.Currency, Config.MONEY_ITEM_IDX, 500, refreshHUD: true);
        User.EarnStoreMoney(70);

        Assert.True(InGame.ClearGame());
        // The second call comes before any frame has run and must be refused, or the player would
        // skip a stage.
        Assert.False(InGame.ClearGame());
        Assert.Equal(0, User.UIMoney.Value);
        Assert.Contains("m_stage_clear stage=001 season=000 count=0", Running.Reported());
        Assert.Contains("m_funnel_stage1_clear", Running.Reported());

        Running.Host.Step();
        Running.KillAndRestart();
        Assert.Equal((2, 0, 0), (User.StageIdx.Value, User.Money.Value, User.StoreMoney.Value));
        // Of the new stage's rooms just two are open, both at level 1, although BuildUp had raised
        // the old ones to 5.
        Assert.Equal([1, 1], User.StageData!.RoomState.Values.Where(room => room.IsOpend).Select(room => room.Level));
        Assert.NotNull(User.GetManagerData(Config.MINIGAME_CARD_IDX));
    }

    [Theory]
    [InlineData(2, true, false)]
    [InlineData(3, true, true)]
    [InlineData(50, false, false)]
    public void Later_clears_are_uploaded_and_the_last_stage_has_no_next(int stage, bool moves, bool uploads)
    {
        Running.JumpToStage(stage);
        Assert.Equal(moves, InGame.ClearGame());
        Running.WaitForMap();
        Assert.Equal(moves ? stage + 1 : stage, User.StageIdx.Value);
        // SaveDateTime keeps its default until an upload: clearing stage 2 leaves it alone,
        // clearing stage 3 sets it.
        Assert.Equal(uploads, ServerDataManager.Instance.SaveDateTime != default);
    }

    [Fact]
    public void Each_side_keeps_its_own_stage_and_money_and_is_paid_what_it_is_owed()
    {
        Running.WaitForEvent();
        User.Money.Value = 500;
        Running.EnterEvent();
        // UIMoney follows the active side, so it reads 0 here while the normal side holds 500. An
        // event stage can't be cleared.
        Assert.Equal((true, 0, false), (GameRoot.isEventMode, User.UIMoney.Value, InGame.ClearGame()));
        Running.BuildUp(workRooms: 1);
        int eventRooms = InGame.Rooms.Count;
        // The 40 event coins are owed but not yet paid; they show up at the last assertion, after
        // a restart and a new entry.
        User.Owed.Owe(new Reward(Config.RewardType.Currency, Config.EVENT_MONEY_ITEM_IDX, 40));

        InGame.ReturnToNormalGame();
        InGame.ReturnToNormalGame();
        // This start arrives while the return is still under way and is ignored: the game ends on
        // the normal side and reports one change of season.
        InGame.StartEventGame();
        Running.WaitForMap();
        Assert.Equal((false, 500, 3), (GameRoot.isEventMode, User.UIMoney.Value, InGame.Rooms.Count));
        Assert.Single(Running.Reported(), "m_change_season season=000");

        Running.KillAndRestart();
        Running.EnterEvent();
        Assert.Equal((40, eventRooms), (User.UIMoney.Value, InGame.Rooms.Count));
    }

    [Fact]
    public void An_event_that_ends_behind_the_cover_is_not_entered()
    {
        Running.WaitForEvent();
        // Kept to compare by reference below: the same room object means that the normal map was
        // not rebuilt.
        PrisonRoom door = InGame.Rooms[0];
        InGame.StartEventGame();
        Running.Host.StayAway(TimeSpan.FromDays(5));
        Running.WaitForMap();

        Assert.Equal((false, false, door), (GameRoot.isEventMode, UI.IsShowing<PageEventSwap>(), InGame.Rooms[0]));
    }
}
