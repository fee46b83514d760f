/*
 * Follows the reward popup from an owed prize to the changed balance, including its buttons, the
 * doubling by advertisement, queued prizes and receipts. Tests present a reward through the
 * running game, press buttons through the driver and then compare the popup's texts or the user's
 * gems. Balances are read before the reward is presented or doubled, since the assertions compare
 * differences.
 */
using Korvine.Engine;
using Qor;
using static Korvine.Game.PopupReward.REWARD_TYPE;

namespace Korvine.Game.Tests;

public sealed class PopupRewardTests : GameFixture
{
    /// <summary>
    /// Joins the names of the visible buttons in this fixed order, so one string comparison covers
    /// both the buttons that must show and those that must not.
    /// </summary>
    private string Buttons => string.Join(' ', ((string[])["receiveBtn", "ADBtn", "VIPBtn"]).Where(Driver.IsShown));

    [Theory]
    [InlineData(1, false, QUEST, "receiveBtn")]
    [InlineData(4, false, QUEST, "receiveBtn ADBtn VIPBtn")]
    [InlineData(4, true, INGAME_ROULETTE, "VIPBtn")]
    [InlineData(4, false, WORLDCLEAR, "")]
    public void TheButtonsFollowStageVipAndMode(int stage, bool isVip, PopupReward.REWARD_TYPE type, string buttons)
    {
        Running.JumpToStage(stage);
        Root.ShopSystem.VIP = isVip;
        Running.PresentGems(5, type);
        Assert.Equal(buttons, Buttons);

        Driver.Click("Reward/closeBtn");
        // Tapping the background closes the popup only where no button is offered. The pattern
        // also accepts a popup that is already gone, because null does not match it.
        Assert.Equal(buttons == "", UI.GetUI<PopupReward>() is not { IsClosed: false });
    }

    [Theory]
    [InlineData(true, false, 10)]
    [InlineData(true, true, 10)]
    [InlineData(false, false, 5)]
    public void OnlyAWatchedAdDoublesAndAKillKeepsTheDoubling(bool watches, bool isKilled, int paid)
    {
        Running.JumpToStage(4).PresentGems(5, QUEST);
        // Read after the reward is presented but before it is collected, so the five gems are not
        // yet in it.
        var gems = User.Cash.Value;
        Driver.Click("ADBtn");
        if (watches)
            Running.WatchAd();
        else
            Running.SkipAd();
        Running.Host.Run(1);
        // Watched or skipped, the advertisement leaves just the plain collect button. The amount
        // tells the cases apart: x10 after watching, x5 after skipping.
        Assert.Equal(("receiveBtn", $"x{paid}"), (Buttons, Driver.TextOf("Prize/count")));

        // In the killed case nobody presses collect, so the doubled amount has to arrive from what
        // was saved before the restart.
        if (isKilled)
            Running.KillAndRestart();
        else
            Driver.Click("receiveBtn");
        Running.Host.Run(4);
        Assert.Equal((gems + paid, watches ? 1 : 0), (User.Cash.Value, User.QuestRewardCnt));
    }

    [Fact]
    public void ASecondRewardWaitsForTheFirst()
    {
        var gems = User.Cash.Value;
        Running.PresentGems(5, NORMAL);
        Running.PresentGems(7, NORMAL);
        // The second reward may appear only after the first is closed, so the amounts must come in
        // the order they were presented, and 5 + 7 gives the 12 checked below.
        foreach (string amount in (string[])["x5", "x7"])
        {
            Assert.Equal(amount, Driver.TextOf("Prize/count"));
            Driver.Click("Reward/closeBtn");
            Running.Host.Run(1);
        }

        Assert.Equal(gems + 12, User.Cash.Value);
    }

    [Fact]
    public void ACardPrizeIsNamedAndTheNextPrizeOfAnotherKindIsNot()
    {
        PopupReward.Open(User.Owed.Owe(new Reward(Config.RewardType.Card, 41101, 1)), INGAME_ROULETTE);
        Running.PresentGems(5, NORMAL);
        Assert.Equal((true, Loc.Text(Tables.Get<Card>().GetData(41101).name)), (Driver.IsShown("Prize/prizeName"), Driver.TextOf("Prize/prizeName")));

        Driver.Click("receiveBtn");
        // Waiting for the second amount makes sure the name is checked on the next prize and not
        // on the card still closing.
        Running.Host.RunUntil(() => Driver.TextOf("Prize/count") == "x5");
        Assert.False(Driver.IsShown("Prize/prizeName"));
    }

    [Fact]
    public void TheNamesOfAReceiptKeepToTheirOwnColumns()
    {
        // Three boosters whose names are longer than their cells.
        PopupReward.OpenReceipt(PackageContents.Of(710021));
        Running.WaitFor<PopupReward>();
        Running.Host.Run(1);

        List<Rect> names = [.. Driver.Find("receiptGrid").GetAllInChildren<Label>()
            .Where(label => label.Node.Name == "RewardName" && label.Node.ActiveInScene).Select(label => label.Node.WorldRect)];
        Assert.Equal(3, names.Count);
        // Each name is compared only with those after it, so every pair is tested once and no
        // rectangle is tested against itself.
        Assert.All(names.Index(), one => Assert.DoesNotContain(names.Skip(one.Index + 1), other => other.Overlaps(one.Item)));
    }

    [Fact]
    public void ATapSaysItCollectsOnlyWhereItPays()
    {
        // A receipt with a perk but no prizes has nothing to pay out, so its hint must say
        // continue; the gems afterwards must bring back the collect wording.
        PopupReward.OpenReceipt([], [new PopupReward.Perk(null, "str_event_pass_active")]);
        Running.WaitFor<PopupReward>();
        Assert.Equal(Loc.Text("str_tap_to_continue"), Driver.TextOf("Reward/tapToContinue"));

        Driver.Click("Reward/closeBtn");
        Running.PresentGems(5, NORMAL);
        Assert.Equal(Loc.Text("str_tap_to_collect"), Driver.TextOf("Reward/tapToContinue"));
    }
}
