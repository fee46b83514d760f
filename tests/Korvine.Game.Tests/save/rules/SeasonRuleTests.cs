/*
 * Checks the season's rules by running the game's own operations and then reading back what the
 * save kept. xUnit makes a new instance for each test, so the constructor puts each one into
 * season 1 before it starts. Tests about the normal game call LeaveSeason themselves. What is
 * asserted after KillAfterThisFrame must have been saved by the operation under test, because the
 * tests make no save of their own in between.
 */
using Qor;
using static Korvine.Game.Config;

namespace Korvine.Game.Tests;

public sealed class SeasonRuleTests : RuleFixture
{
    private const int RouletteCard = 41198;

    public SeasonRuleTests() => EnterSeason();

    /// <summary>
    /// Reads the event mode's own items, so the count also holds while the normal game is active. A
    /// missing item counts as zero.
    /// </summary>
    private static int Tickets => User.EventMode.FindItem(JACKPOT_TICKET)?.Count ?? 0;

    [Fact]
    public void TheJackpotTakesTicketsFirstAndThenGemsUpToTheDailyLimit()
    {
        (int price, int limit) = (Define.Value("jackpot_retry_gem_cost"), Define.Value("jackpot_retry_chance"));
        // With no ticket and one gem too few, the retry must be refused.
        User.Cash.Value = price - 1;
        Assert.Equal(JackpotRetry.Refused, User.RetryJackpot());

        // Gems for one retry more than the limit, so that the last refusal comes from the limit
        // and not from an empty purse. With a limit of 2, one ticket and two payments make three
        // retries and leave one price over.
        User.Cash.Value = price * (limit + 1);
        User.SetReward(RewardType.Item, JACKPOT_TICKET, 1, refreshHUD: true);
        Assert.Equal(
            [JackpotRetry.Ticket, .. Enumerable.Repeat(JackpotRetry.Gems, limit)],
            Enumerable.Range(0, limit + 1).Select(_ => User.RetryJackpot()).ToArray());
        KillAfterThisFrame();
        // The tuple is evaluated from left to right, so the gems are read after the refused retry
        // and show that it cost nothing.
        Assert.Equal((JackpotRetry.Refused, price), (User.RetryJackpot(), User.Cash.Value));

        Running.Restart(TimeSpan.FromDays(1));
        Assert.Equal(JackpotRetry.Gems, User.RetryJackpot());
    }

    [Fact]
    public void ThePremiumPassGivesOneDaysTicketsOnceEvenAcrossAKill()
    {
        // The first value of row 2 is the amount for one day. Three days away must still give it
        // once, not three times.
        int daily = Tables.Get<EventPass>().GetData(2).reward_value[0];
        Assert.Equal(0, TicketsAfterCheck());
        Running.Restart(TimeSpan.FromDays(3));
        Assert.Equal(daily, TicketsAfterCheck());
        KillAfterThisFrame();
        Assert.Equal(daily, TicketsAfterCheck());

        // Turns the premium pass on before each check, so that the three counts differ only by the
        // time away and by what was saved.
        static int TicketsAfterCheck()
        {
            Root.ShopSystem.EventPassPremium = true;
            User.CheckEnableRetryJackpot();
            return Tickets;
        }
    }

    [Fact]
    public void TheDaysRetriesAreKeptOnceHandedOut()
    {
        // Without gems or tickets no retry is possible, yet the check itself must hand out the
        // day's retries, set the next reset to midnight and save both.
        User.Cash.Value = 0;
        Assert.False(User.CheckEnableRetryJackpot());
        KillAfterThisFrame();
        Assert.Equal((Now.Date.AddDays(1), Define.Value("jackpot_retry_chance")),
            (User.JackpotRetryNextResetTime, User.RemainJackpotRetryCnt));
    }

    [Fact]
    public void PassRewardsReachTheEventSetFromTheNormalGame()
    {
        LeaveSeason();
        Running.Host.Step();
        Root.ShopSystem.EventPassPremium = true;
        // The two copies are read back as a ManagerCount of 1. They must be found in the event
        // mode's cards and not in the normal game's.
        User.SetEventReward(true, (int)RewardType.Card, RouletteCard, 2);
        User.SetEventReward(true, (int)RewardType.Item, JACKPOT_TICKET, 3);
        KillAfterThisFrame();

        Assert.Null(User.GetManagerData(RouletteCard));
        Assert.Equal((1, 3), (User.EventMode.FindCard(RouletteCard)!.ManagerCount, Tickets));
        Assert.Equal(Now.Date.AddDays(1), User.evtUserData.TicketEarnTime);
    }

    [Fact]
    public void ARouletteLevelRestartsTheSpinPriceButNotTheJackpotCount()
    {
        Hire(RouletteCard);
        Assert.False(User.isRoomAuto(RouletteRoom, -1));
        User.EquipRouletteManager(RouletteCard);
        Assert.True(User.isRoomAuto(RouletteRoom, -1));
        Assert.Equal(RouletteRoom, Tables.Get<Card>().getEquipRoom(RouletteCard));

        User.EvtRouletteData.IncreaseRouletteCnt();
        // The money earned is the price of one step, so two calls are expected to end at level 2.
        // The spin count falls from 1 to 0 with the level, while the jackpot count stays at 1.
        User.EarnMoney(User.EvtRouletteData.BuffedStep(1).UpgradePrice);
        User.EvtRouletteData.IncreaseLevel();
        User.EvtRouletteData.IncreaseLevel();
        KillAfterThisFrame();
        EventRouletteData wheel = User.EvtRouletteData;
        Assert.Equal((2, 0, 1), (wheel.Level, wheel.RouletteCnt, wheel.JackPotCheckCnt));
        Assert.Equal(-1, Tables.Get<Card>().getEquipRoom(RouletteCard));
    }

    [Fact]
    public void HotdogsThatTheSeasonStillOwesCountTowardsItsConversion()
    {
        User.EarnHotDog(9);
        // The expected 329 is the 9 hotdogs held, the 20 event hotdogs owed and the 300
        // HOTDOG_ITEM_IDX owed during the season. The cash does not count, nor do the 50000 that
        // are owed after leaving.
        User.Owed.Owe(Coins(EVENT_HOTDOG_ITEM_IDX, 20), Coins(HOTDOG_ITEM_IDX, 300), Coins(CASH_ITEM_IDX, 4000));
        LeaveSeason();
        User.Owed.Owe(Coins(HOTDOG_ITEM_IDX, 50000));
        Assert.Equal(329, User.GetEventHotdogCnt());

        User.ClearEventData();
        Assert.Equal(0, User.GetEventHotdogCnt());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWipeLeavesNothingOfTheSeasonButTheGemsItOwed(bool fromInside)
    {
        (int gems, BigInteger money) = (User.Cash.Value, User.NormalMode.Record.Money);
        Hire(RouletteCard);
        User.EarnMoney(500);
        User.EarnHotDog(9);
        User.EarnRouletteCoin(4);
        User.SetEventMainQuest(3, 20);
        User.ReceiveEventPassReward();
        User.BuyInappIds.Add(ShopSystem.EventPassProduct);
        // Only the 25 gems may outlive the season. The event money and the card owed with them
        // must vanish.
        User.Owed.Owe(Coins(CASH_ITEM_IDX, 25), Coins(EVENT_MONEY_ITEM_IDX, 70), Cards(CardA));
        User.Saving.Flush();
        if (!fromInside)
            LeaveSeason();

        User.ClearEventData();
        // User.Money follows the active mode: inside the season it shows the wiped event money,
        // outside it the untouched normal money.
        Assert.Equal(fromInside ? 0 : money, User.Money.Value);
        LeaveSeason();
        KillAfterThisFrame();

        Assert.Equal((-1, gems + 25, money), (User.EventIdx.Value, User.Cash.Value, User.Money.Value));
        Assert.Equal(
            [0, 0, 0, 0, 0, 0, 0, 0],
            [
                User.evtUserData.Money, User.GetEventHotdogCnt(), User.EvtRouletteCoin.Value, User.EventMainQuestLv.Value,
                User.ReceiveEventPassLv, User.EvtManagerData.Count, User.EvtStageData!.RoomState.Count, User.ManagerData.Count,
            ]);
        Assert.Empty(User.BuyInappIds);
        Assert.DoesNotContain("Nine", User.Tutorial);
        // Nothing may be left to settle, or the 25 gems would be paid a second time.
        Assert.Empty(User.Owed.SettleEndedSeason());
    }
}
