using Korvine.Tools;

namespace Korvine.Game.Tests;

public sealed class StageChangeTests : IDisposable
{
    private readonly HeadlessGame game = new HeadlessGame().StartPastTutorials();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_clear_starts_the_next_stage_from_nothing_and_only_once()
    {
        game.BuildUp(level: 5);
        User.SetReward(Config.RewardType.Currency, Config.MONEY_ITEM_IDX, 500, refreshHUD: true);
        User.EarnStoreMoney(70);

        Assert.True(InGame.ClearGame());
        Assert.False(InGame.ClearGame());
        Assert.Equal(0, User.UIMoney.Value);
        Assert.Contains("m_stage_clear stage=001 season=000 count=0", game.Reported());
        Assert.Contains("m_funnel_stage1_clear", game.Reported());

        game.Host.Step();
        game.KillAndRestart();
        Assert.Equal((2, 0, 0), (User.StageIdx.Value, User.Money.Value, User.StoreMoney.Value));
        Assert.Equal([1, 1], User.StageData!.RoomState.Values.Where(room => room.IsOpend).Select(room => room.Level));
        Assert.NotNull(User.GetManagerData(Config.MINIGAME_CARD_IDX));
    }

    [Theory]
    [InlineData(2, true, false)]
    [InlineData(3, true, true)]
    [InlineData(50, false, false)]
    public void Later_clears_are_uploaded_and_the_last_stage_has_no_next(int stage, bool moves, bool uploads)
    {
        game.JumpToStage(stage);
        Assert.Equal(moves, InGame.ClearGame());
        game.WaitForMap();
        Assert.Equal(moves ? stage + 1 : stage, User.StageIdx.Value);
        Assert.Equal(uploads, ServerDataManager.Instance.SaveDateTime != default);
    }

    [Fact]
    public void Each_side_keeps_its_own_stage_and_money_and_is_paid_what_it_is_owed()
    {
        game.WaitForEvent();
        User.Money.Value = 500;
        game.EnterEvent();
        Assert.Equal((true, 0, false), (GameRoot.isEventMode, User.UIMoney.Value, InGame.ClearGame()));
        game.BuildUp(workRooms: 1);
        int eventRooms = InGame.Rooms.Count;
        User.Owed.Owe(new Reward(Config.RewardType.Currency, Config.EVENT_MONEY_ITEM_IDX, 40));

        InGame.ReturnToNormalGame();
        InGame.ReturnToNormalGame();
        InGame.StartEventGame();
        game.WaitForMap();
        Assert.Equal((false, 500, 3), (GameRoot.isEventMode, User.UIMoney.Value, InGame.Rooms.Count));
        Assert.Single(game.Reported(), "m_change_season season=000");

        game.KillAndRestart();
        game.EnterEvent();
        Assert.Equal((40, eventRooms), (User.UIMoney.Value, InGame.Rooms.Count));
    }

    [Fact]
    public void An_event_that_ends_behind_the_cover_is_not_entered()
    {
        game.WaitForEvent();
        PrisonRoom door = InGame.Rooms[0];
        InGame.StartEventGame();
        game.Host.StayAway(TimeSpan.FromDays(5));
        game.WaitForMap();

        Assert.Equal((false, false, door), (GameRoot.isEventMode, UI.IsShowing<PageEventSwap>(), InGame.Rooms[0]));
    }
}
