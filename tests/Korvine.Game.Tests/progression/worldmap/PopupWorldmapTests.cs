/*
 * Opens the world map over a running stage and checks browsing, the prize bubble, the marker's
 * walk after a clear and the handover of a world's reward. The stage passed to BeginStage decides
 * the world and the marker's place, and Show says whether the map follows a clear. The shared
 * fixture supplies the running game and the driver.
 */
using Korvine.Engine;
using Qor;

namespace Korvine.Game.Tests;

public sealed class PopupWorldmapTests : GameFixture
{
    [Fact]
    public void BrowsingStaysWithinTheWorldsAndMarksOnlyThePlayersOwn()
    {
        Running.BeginStage(15, money: 0).Open<PopupWorldmap>(map => map.Show(isClear: false));
        Assert.True(Driver.IsShown("userObj/Torso"));
        Driver.Click("LeftBtn");
        Assert.False(Driver.IsShown("userObj/Torso") || Driver.IsShown("LeftBtn/Arrow"));

        // One tap to the left has reached the first world, so Count - 1 taps to the right reach
        // the last.
        for (int turn = 1; turn < Worlds.Count; turn++)
            Driver.Click("RightBtn");
        Assert.False(Driver.IsShown("RightBtn/Arrow"));
        Assert.Equal(Loc.Text("str_world_05"), Driver.TextOf("PopupWorldmap/Plate"));

        // A second tap gives the bubble its full time again.
        for (int tap = 0; tap < 2; tap++)
        {
            Driver.Click("Item_Stage10/ClickBtn");
            Running.Host.Run(2);
        }

        Assert.Equal($"{Tables.Get<WorldInfo>().GetData(5).reward_value}", Driver.TextOf("ToolTip/Prize"));
        // The bubble is now 3.1 after the second tap and 5.1 after the first. It was still up at
        // 4, so only a restarted time explains both checks.
        Running.Host.Run(1.1f);
        Assert.False(Driver.IsShown("ToolTip"));
    }

    [Fact]
    public void AfterAClearTheMarkerWalksOnAndTheMapCloses()
    {
        PopupWorldmap map = Running.BeginStage(5, money: 0).Open<PopupWorldmap>(map => map.Show(isClear: true));
        Node marker = map.Node.Find("userObj")!;
        Assert.Equal(Driver.Find("Item_Stage4").WorldPosition, marker.WorldPosition);
        // The marker first stands hidden on the stage just cleared, 4, and reaches stage 5 only as
        // time runs.
        Assert.False(marker.Active);
        Running.Host.Run(5);
        Assert.Equal(Driver.Find("Item_Stage5").WorldPosition, marker.WorldPosition);
        Running.Host.RunUntil(() => map.IsClosed, limit: 1.5f);
        // Reaching stage 5 completes no world, so no reward popup holds the map open.
        Assert.Null(Worlds.CompletedByReaching(5));
    }

    [Fact]
    public void ANewWorldHandsOverTheOwedRewardOfTheLast()
    {
        Running.BeginStage(11, money: 0);
        Config.RewardItem reward = Worlds.CompletedByReaching(11)!.Reward;
        Assert.Equal(Tables.Get<WorldInfo>().GetData(1).Reward, reward);
        OwedTicket ticket = User.Owed.Owe(reward);
        PopupWorldmap map = Running.Open<PopupWorldmap>(map => map.Show(isClear: true, ticket));

        Running.Host.RunUntil(UI.IsShowing<PopupReward>);
        // The map stays open behind the reward and closes only after the popup has.
        Assert.False(map.IsClosed);
        UI.CloseUI<PopupReward>();
        Running.Host.Run(1);
        Assert.True(map.IsClosed);
        Assert.DoesNotContain(ticket, User.Owed.DueTickets());
    }
}
