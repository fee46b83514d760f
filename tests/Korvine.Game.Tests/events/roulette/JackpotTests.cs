/*
 * Tests the jackpot wheel that follows an event roulette, where hitting the prize already won
 * multiplies it. The constructor plays the roulette until the jackpot opens and keeps the prize
 * under its pointer as the target; every test starts from that state. A spin is started by an
 * advertisement, then repeated with a ticket or gems, and results are checked through the target's
 * balance and the reported lines.
 */
using Korvine.Engine;

namespace Korvine.Game.Tests;

public sealed class JackpotTests : WheelTest
{
    private readonly PopupEventJackpot jackpot;
    private readonly Reward target;

    public JackpotTests()
    {
        PopupEventRoulette roulette = Running.OpenEventRoulette(theme: 1);
        jackpot = Running.SpinToJackpot();
        target = UnderPointer(roulette);
    }

    /// <summary>
    /// Reads the reported lines afresh at each use, so later spins are included.
    /// </summary>
    private string[] Results => [.. Running.Reported().Where(line => line.StartsWith("m_roulette_jackpot"))];

    [Fact]
    public void OnlyAWatchedAdSpinsAndOnlyThePointerOnTheTargetPaysFourMore()
    {
        Driver.ClickWhenReady("AdsBtn");
        Running.SkipAd();
        // A skipped advertisement must not start the wheel.
        Assert.False(jackpot.isSpinning);

        BigInteger before = Held(target);
        User.SetReward(Config.RewardType.Item, Config.JACKPOT_TICKET, 100, refreshHUD: true);
        Driver.ClickWhenReady("AdsBtn");
        Running.WatchAd();
        // Hiding has to be refused while the spin is running and still unpaid.
        jackpot.Hide();
        Assert.Equal((false, true), (jackpot.IsClosed, PopupEventRoulette.IsSpinUnpaid));

        // Skips the first spin, then retries with tickets until the pointer stands on the target.
        // The body runs after each miss and shows that a miss pays nothing.
        for (Driver.ClickWhenReady("SkipBtn"); UnderPointer(jackpot) != target; Retry("RetryTicketBtn"))
            Assert.Equal(before, Held(target));

        Assert.False(Driver.IsShown("RetryTicketBtn"));
        // The label shows five times the prize, but one share was paid by the roulette, so the
        // balance rises by four: for a prize of 10, x50 is shown and 40 is added.
        Assert.Equal($"x{5 * target.Count}", Driver.TextOf("rewardReward/RewardValue"));
        Driver.ClickWhenReady("ClaimBtn");
        Running.Host.Run(3);
        Assert.Equal(before + 4 * target.Count, Held(target));
        Assert.Matches($"result=1 ref=. idx={target.Idx}$", Results[^1]);
    }

    [Fact]
    public void RetriesTakeTheTicketThenTheDaysGemTriesWhichReturnAtMidnight()
    {
        User.SetReward(Config.RewardType.Item, Config.JACKPOT_TICKET, 1, refreshHUD: true);
        User.EarnCash(100 - User.Cash.Value);
        MissWithAnAd();
        // With a ticket in hand the gem button stays hidden, so the ticket is used up first.
        Assert.Equal(("1/1", false), (Driver.TextOf("RetryTicketBtn/Value"), Driver.IsShown("RetryCashBtn")));
        Retry("RetryTicketBtn");
        for (int left = 3; left > 0; left--)
        {
            Assert.Equal($"Tries left: {left}", Driver.TextOf("RetryCashCntText"));
            Retry("RetryCashBtn");
        }

        var retry = Driver.Find("RetryCashBtn").Require<Button>();
        // Three tries took 100 down to 40, which is 20 gems each. The gems would pay for more, so
        // it is the day's limit that disables the button.
        Assert.Equal((40, false), (User.Cash.Value, retry.Interactable));
        Assert.StartsWith("Resets in", Driver.TextOf("RetryCashCntText"));
        // The fifth word of each line tells how the spin was paid: 0 for the advertisement, 1 for
        // the ticket, 2 for gems.
        Assert.Equal(["ref=0", "ref=1", "ref=2", "ref=2", "ref=2"], Results.Select(line => line.Split(' ')[4]));

        // The countdown's observable is stale here, as it is just after a reset.
        User.JackpotRetryResetTime.Value = -1;
        Assert.False(retry.Interactable);

        // Stays away just until the reset, after which the same button must work again with three
        // tries.
        Running.Host.StayAway(User.JackpotRetryNextResetTime - Now);
        Running.Host.Run(2);
        Assert.Equal(("Tries left: 3", true), (Driver.TextOf("RetryCashCntText"), retry.Interactable));
    }

    [Fact]
    public void ARefusedRetryKeepsTheResultAndItsExit()
    {
        User.EarnCash(100);
        MissWithAnAd();
        // The gems are emptied after the miss, while the retry is still on offer, so pressing it
        // is refused.
        User.ConsumCash(User.Cash.Value);
        Driver.ClickWhenReady("RetryCashBtn");
        Assert.False(jackpot.isSpinning);

        BigInteger before = Held(target);
        Driver.ClickWhenReady("ClaimBtn");
        Running.Host.Run(3);
        // Claiming after a miss closes the popup without adding to the target.
        Assert.Equal((false, before), (UI.IsShowing<PopupEventJackpot>(), Held(target)));
    }

    /// <summary>
    /// Two seconds kills the game in mid-spin and seven after the wheel has stopped.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    public void AKillDuringOrAfterAWinningSpinPaysItOnce(int seconds)
    {
        BigInteger before = Held(target);
        jackpot.RunRouletteSameReward();
        Running.Host.Run(seconds);
        Running.KillAndRestart();
        // The target is held in the event, so the game must be back there before the balance is
        // read.
        if (!GameRoot.isEventMode)
            Running.WaitForMap().EnterEvent();
        Assert.Equal(before + 4 * target.Count, Held(target));
    }

    // With a target that is not on the wheel, every spin misses.
    private void MissWithAnAd()
    {
        jackpot.Set(Config.JACKPOT_TICKET);
        Driver.ClickWhenReady("AdsBtn");
        Running.WatchAd();
        Driver.ClickWhenReady("SkipBtn");
    }

    private void Retry(string button)
    {
        Driver.ClickWhenReady(button);
        // The previous result must disappear as soon as the retry begins, before the new spin is
        // skipped.
        Assert.False(Driver.IsShown("currentReward"));
        Driver.ClickWhenReady("SkipBtn");
    }
}
