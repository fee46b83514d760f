using Korvine.Engine;
using Korvine.Tools;
using Qor;

namespace Korvine.Game.Tests;

public sealed class PopupWorldmapTests : IDisposable
{
    private readonly HeadlessGame game = new HeadlessGame().StartPastTutorials();

    public void Dispose() => game.Dispose();

    [Fact]
    public void BrowsingStaysWithinTheWorldsAndMarksOnlyThePlayersOwn()
    {
        game.BeginStage(15, money: 0).Open<PopupWorldmap>(map => map.Show(isClear: false));
        Assert.True(game.Driver.IsShown("userObj/Torso"));
        game.Driver.Click("LeftBtn");
        Assert.False(game.Driver.IsShown("userObj/Torso") || game.Driver.IsShown("LeftBtn/Arrow"));

        for (int turn = 1; turn < Worlds.Count; turn++)
            game.Driver.Click("RightBtn");
        Assert.False(game.Driver.IsShown("RightBtn/Arrow"));
        Assert.Equal(Loc.Text("str_world_05"), game.Driver.TextOf("PopupWorldmap/Plate"));

        // A second tap gives the bubble its full time again.
        for (int tap = 0; tap < 2; tap++)
        {
            game.Driver.Click("Item_Stage10/ClickBtn");
            game.Host.Run(2);
        }

        Assert.Equal($"{Tables.Get<WorldInfo>().GetData(5).reward_value}", game.Driver.TextOf("ToolTip/Prize"));
        game.Host.Run(1.1f);
        Assert.False(game.Driver.IsShown("ToolTip"));
    }

    [Fact]
    public void AfterAClearTheMarkerWalksOnAndTheMapCloses()
    {
        PopupWorldmap map = game.BeginStage(5, money: 0).Open<PopupWorldmap>(map => map.Show(isClear: true));
        Node marker = map.Node.Find("userObj")!;
        Assert.Equal(game.Driver.Find("Item_Stage4").WorldPosition, marker.WorldPosition);
        Assert.False(marker.Active);
        game.Host.Run(5);
        Assert.Equal(game.Driver.Find("Item_Stage5").WorldPosition, marker.WorldPosition);
        game.Host.RunUntil(() => map.IsClosed, limit: 1.5f);
        Assert.Null(Worlds.CompletedByReaching(5));
    }

    [Fact]
    public void ANewWorldHandsOverTheOwedRewardOfTheLast()
    {
        game.BeginStage(11, money: 0);
        Config.RewardItem reward = Worlds.CompletedByReaching(11)!.Reward;
        Assert.Equal(Tables.Get<WorldInfo>().GetData(1).Reward, reward);
        OwedTicket ticket = User.Owed.Owe(reward);
        PopupWorldmap map = game.Open<PopupWorldmap>(map => map.Show(isClear: true, ticket));

        game.Host.RunUntil(UI.IsShowing<PopupReward>);
        Assert.False(map.IsClosed);
        UI.CloseUI<PopupReward>();
        game.Host.Run(1);
        Assert.True(map.IsClosed);
        Assert.DoesNotContain(ticket, User.Owed.DueTickets());
    }
}
