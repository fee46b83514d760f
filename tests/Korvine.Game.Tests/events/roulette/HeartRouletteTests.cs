/*
 * Tests the wheel that is paid for with hearts or gems: that it pays the sector under the pointer,
 * keeps its labels upright, cannot be left while spinning and is free during a tutorial. Most
 * tests wait for the map, open the popup, earn the price and spin, using helpers inherited from
 * WheelTest to skip the spin, read the pointer and collect. The bot plays the same wheel without
 * direct help.
 */
using Korvine.Engine;
using Korvine.Tools;
using Qor;

namespace Korvine.Game.Tests;

public sealed class HeartRouletteTests : WheelTest
{
    /// <summary>
    /// Read from the stage's row at each use, so it stays right after a jump to another stage.
    /// </summary>
    private static int Price => PopupRoulette.StageRow.cost;

    [Fact]
    public void EverySectorStopsUnderThePointerAndPaysWhatItShows()
    {
        Running.WaitForMap();
        PopupRoulette popup = Running.Open<PopupRoulette>();
        HashSet<Reward> seen = [];
        // A sector that comes up again adds nothing to the set, so the number of spins varies
        // until eight different rewards have been seen.
        while (seen.Count < 8)
        {
            User.EernRouletteCoin(Price);
            SpinAndSkip();
            Reward shown = UnderPointer(popup);
            // A prize can be paid in another form than the wheel shows, so it is converted first
            // and the balance that will really change is the one read.
            Reward prize = User.Rewards.WarpToMoney(shown);
            BigInteger before = Held(prize);
            Collect("receiveBtn");

            // Each round earns exactly one price, so zero hearts left means the spin took all of
            // it.
            Assert.Equal((before + prize.Count, 0), (Held(prize), User.RouletteCoin.Value));
            seen.Add(shown);
        }
    }

    [Fact]
    public void ThePrizesStandUprightWhereverTheWheelStops()
    {
        Running.WaitForMap();
        PopupRoulette popup = Running.Open<PopupRoulette>();
        for (int spin = 0; spin < 4; spin++)
        {
            // The labels are checked before each spin: first on the untouched wheel, then wherever
            // the previous spin left it.
            foreach (Node label in popup.Node.GetAllInChildren<WheelSector>().SelectMany(sector =>
                new[] { "rewardsImg", "rewardsCard", "rewardsCnt", "timeObj" }.Select(name => sector.Node.Find(name)!)))
            {
                // Transforming a direction ignores the label's position, and normalising removes
                // its scale, so only rotation counts. A Y above 0.999 allows a lean of about 2.5
                // degrees.
                Vector2 up = Vector2.Normalize(Vector2.TransformNormal(Vector2.UnitY, label.WorldMatrix));
                Assert.True(up.Y > 0.999f, $"{label.Name} at {label.WorldPosition} leans {up}");
            }

            User.EernRouletteCoin(Price);
            Driver.ClickWhenReady("runBtn");
            Driver.ClickWhenReady("skipBtn");
            Collect("receiveBtn");
        }
    }

    [Fact]
    public void GemsBuyASpinThatCannotBeLeftAndRunsItsSixSeconds()
    {
        Running.WaitForMap();
        PopupRoulette popup = Running.Open<PopupRoulette>();
        // Neither hearts nor gems are held yet, so invoking both buttons directly must start
        // nothing.
        Driver.Find("runBtn").Require<Button>().Invoke();
        Driver.Find("gemBtn").Require<Button>().Invoke();
        Assert.Equal((false, false), (popup.isSpinning, Driver.IsShown("runBtn/freeTag")));

        User.EernRouletteCoin(Price);
        User.EarnCash(Define.Value("ingame_heart_roulette_gem"));
        Driver.ClickWhenReady("gemBtn");
        // The gems are spent and the hearts, though sufficient, stay untouched.
        Assert.Equal((0, Price), (User.Cash.Value, User.RouletteCoin.Value));

        // Both ways of closing are tried in mid-spin, and the popup must still be on top
        // afterwards.
        popup.Hide();
        UI.ClosePopupAll();
        Running.Host.Run(5.8f);
        Assert.Equal((popup, false), (UI.GetOpenPopupLastUI(), popup.CompSpinning));
        // 5.8 + 0.4 = 6.2 seconds, so the two checks enclose the end of the six-second spin.
        Running.Host.Run(0.4f);
        Assert.True(popup.CompSpinning);
        // The prize is already owed when the wheel stops, before the reward popup appears to
        // collect it.
        Assert.Equal(User.Rewards.WarpToMoney(UnderPointer(popup)), Assert.Single(User.Owed.DueTickets()).Rewards[0]);
        Running.WaitFor<PopupReward>();
        Assert.Contains("m_spend_gem stage=001 season=000 quantity=20 ref=roulette", Running.Reported());
    }

    [Fact]
    public void ATutorialSpinsForFreeAndWithoutSkip()
    {
        // A lesson that only waits keeps the tutorial running while the popup is opened and
        // checked.
        StartWith("tutorials/Lesson.yaml", "- WaitTime: 3");
        Running.WaitForMap();
        Root.TutorialSystem.StartTutorial("Lesson");
        Running.Host.Run(0.5f);
        PopupRoulette popup = Running.Open<PopupRoulette>();

        var spin = Driver.Find("runBtn").Require<Button>();
        Assert.True(spin.Interactable);
        // The stage's price shows, and a tag says that the tutorial's spin costs nothing.
        Assert.Equal(($"{Price}", true, true),
            (Driver.TextOf("runBtn/Value"), Driver.IsShown("runBtn/Icon"), Driver.IsShown("runBtn/freeTag")));
        spin.Invoke();
        Assert.Equal((true, false, 0), (popup.isSpinning, Driver.IsShown("skipBtn"), User.RouletteCoin.Value));
    }

    [Fact]
    public void TheBotSpendsItsHeartsAndLeaves()
    {
        Running.JumpToStage(6);
        User.EernRouletteCoin(2 * Price);
        // Hearts for two spins must give exactly two reported hits, and the bot must close the
        // popups it opened.
        new Bot(Running).PlayUntil(() => User.RouletteCoin.Value < Price && UI.GetOpenPopupCount() == 0);
        Assert.Equal(2, Running.Reported().Count(line => line == "m_roulette_hit season=000"));
    }
}
