/*
 * Checks how rewards reach the balances and the cards, and that each is granted exactly once
 * across restarts and kills. SetReward adds most kinds at once, but a draw first becomes an owed
 * ticket with its cards already chosen, which opening the box or the next start then grants. A
 * kill is used wherever the point is that a grant was saved by itself, and the event has to be
 * entered again after it.
 */
using Qor;
using static Korvine.Game.Config;

namespace Korvine.Game.Tests;

public sealed class RewardTests : RuleFixture
{
    private const int CardGroup = 1001;
    private const int StakeOutCard = 45101;

    /// <summary>
    /// The first copy is the card itself and ManagerCount holds only the spare ones, hence the one
    /// added per card.
    /// </summary>
    private static int CopiesOwned => User.Mode.ManagerData.Sum(card => card.ManagerCount + 1);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryCurrencySurvivesARestartAndAKill(bool kill)
    {
        // Far beyond a long, so a balance saved as a plain number would not come back whole. The
        // int balances get small counts.
        BigInteger fortune = BigInteger.Pow(10, 40);
        (int Idx, BigInteger Count, Func<BigInteger> Balance)[] grants =
        [
            (MONEY_ITEM_IDX, fortune, () => User.Money.Value),
            (EVENT_HOTDOG_ITEM_IDX, 7, () => User.Hotdog.Value),
            (EVENT_CASH_ITEM_IDX, 11, () => User.Cash.Value),
            (MINIGAME_COIN_IDX, 13, () => User.MiniCoin.Value),
            (ROULETTE_COIN_IDX, fortune + 1, () => User.RouletteCoin.Value),
            (EVENT_ROULETTE_COIN_IDX, fortune + 2, () => User.EvtRouletteCoin.Value),
        ];

        // One at a time, or one grant's save would cover for another's.
        foreach (var (idx, count, balance) in grants)
        {
            // Read through the delegate before the grant and again after the restart, so the
            // balance left by earlier grants is part of the sum.
            BigInteger expected = balance() + count;
            User.SetReward(Coins(idx, count), refreshHUD: false);
            if (kill)
                KillAfterThisFrame();
            else
                Running.Restart();
            Assert.Equal(expected, balance());
        }
    }

    [Fact]
    public void TheHudLagsBehindAnEarningButNotBehindASpend()
    {
        int gems = User.Cash.Value;
        User.SetReward(Coins(CASH_ITEM_IDX, 50), refreshHUD: false);
        // Without a refresh the shown balance stays behind the real one until something else
        // updates it.
        Assert.Equal(gems, User.UICash.Value);
        User.ConsumCash(20);
        // Spending brings the display up to the real balance, 50 earned less 20 spent, so the
        // earlier 50 shows up here too.
        Assert.Equal(gems + 30, User.UICash.Value);
        User.SetReward(Coins(CASH_ITEM_IDX, 5), refreshHUD: true);
        Assert.Equal(gems + 35, User.UICash.Value);
    }

    [Fact]
    public void ADeliveryInTheEventCountsForTheTrackAndLeavesTheNormalMoneyAlone()
    {
        User.EarnMoney(5);
        BigInteger normal = User.Money.Value;
        EnterSeason();
        User.EarnStoreMoney(100);
        User.AddInBusMoney(10);
        User.AddInBusMoney(30);
        User.RemoveInBusMoney();
        KillAfterThisFrame();

        Assert.Equal(normal, User.Money.Value);
        EnterSeason();
        // The bus ends up carrying 30 and not 40. That leaves 70 of the store's 100, and the 30
        // delivered counts both as money and for the track. The 5 earned before stays with the
        // normal mode.
        Assert.Equal([30, 70, 30], [User.Money.Value, User.StoreMoney.Value, User.EventMainQuestValue.Value]);
    }

    [Fact]
    public void BalancesStopAtTheTopOfTheirRange()
    {
        Reward[] rewards =
        [
            Coins(HOTDOG_ITEM_IDX, 0), Coins(CASH_ITEM_IDX, 0), Coins(MINIGAME_COIN_IDX, 0),
            new(RewardType.Item, GOLD_KEY_ITEM_IDX, 0), Cards(CardA),
        ];
        // The list runs twice: once to pass the top of an int from below, and once to add to a
        // balance already there.
        foreach (Reward reward in rewards.Concat(rewards))
            User.SetReward(reward with { Count = BigInteger.Pow(10, 12) }, refreshHUD: true);
        // The 1 comes first so that adding int.MaxValue would overflow a plain int sum. The bank
        // stops at its own limit from the table.
        User.AddPiggyCash(1);
        User.AddPiggyCash(int.MaxValue);

        int[] balances =
        [
            User.Hotdog.Value, User.Cash.Value, User.MiniCoin.Value, User.Mode.FindItem(GOLD_KEY_ITEM_IDX)!.Count,
            User.GetManagerData(CardA)!.ManagerCount,
        ];
        Assert.All(balances, balance => Assert.Equal(int.MaxValue, balance));
        Assert.Equal(Define.Value("piggy_bank_save_max"), User.PiggyCash.Value);
    }

    [Fact]
    public void TheFirstCopyBecomesTheCardAndNoCopyOrDrawGrantsNothing()
    {
        // A count of zero and a card group that does not exist leave no card, no owed ticket and
        // no box.
        User.SetReward(Cards(CardA, 0), refreshHUD: true);
        User.SetReward(RewardType.Gacha, CardGroup, 0, refreshHUD: true);
        User.SetReward(RewardType.Gacha, rewardIdx: -5, 3, refreshHUD: true);
        Assert.Equal((0, 0, false), (CopiesOwned, User.Owed.DueTickets().Count, UI.IsLoading<PopupGacha>()));

        // Three copies make the card and two spares, the negative count is ignored, and three more
        // copies make five spares. The level stays at 1.
        User.SetReward(Cards(CardA, 3), refreshHUD: true);
        User.SetReward(Cards(CardA, -1), refreshHUD: true);
        KillAfterThisFrame();
        User.SetReward(Cards(CardA, 3), refreshHUD: true);
        KillAfterThisFrame();
        Assert.Equal((1, 5), (User.GetManagerData(CardA)!.ManagerLv, User.GetManagerData(CardA)!.ManagerCount));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADrawIsGrantedOnceWhetherOrNotItsBoxIsOpened(bool opened)
    {
        User.SetReward(RewardType.Gacha, CardGroup, 40, refreshHUD: false);
        // The cards are settled when the ticket is made, with one line per card, though none is
        // owned yet.
        OwedTicket draw = Assert.Single(User.Owed.DueTickets());
        Assert.Distinct(draw.Rewards.Select(line => line.Idx));
        Assert.Equal(0, CopiesOwned);
        if (opened)
        {
            Running.WaitFor<PopupGacha>().Hide();
            Running.Host.RunUntil(() => CopiesOwned > 0);
            // Granting the same ticket again must add nothing, or the 40 below would be exceeded.
            User.Rewards.Grant(draw, refreshHUD: true);
        }

        // The first start grants a draw whose box was never opened; the second shows that the
        // ticket is gone and does not pay again.
        KillAfterThisFrame();
        KillAfterThisFrame();
        Assert.Equal(40, CopiesOwned);
        Assert.All(draw.Rewards, line => Assert.Equal(line.Count, User.GetManagerData(line.Idx)!.ManagerCount + 1));
    }

    [Fact]
    public void WhatTheEventOwesWaitsForTheNextEntryAndAnOwedDrawNeedsNoBox()
    {
        EnterSeason();
        User.Owed.Owe(new Reward(RewardType.Gacha, CardGroup, 4));
        // The game comes back in the normal mode, where the event's ticket must not be paid out.
        KillAfterThisFrame();
        Assert.Equal(0, CopiesOwned);

        EnterSeason();
        User.Rewards.GrantOwed();
        Assert.Equal((4, 0), (CopiesOwned, User.Owed.DueTickets().Count));
    }

    [Fact]
    public void ThePiggyBankFillsOnlyOnceTheShopIsOpen()
    {
        User.EarnPiggyCash(default);
        // The deposit arrives with a delay, so time has to pass before zero means that it was
        // refused.
        Running.Host.Run(4);
        Assert.Equal(0, User.PiggyCash.Value);

        // One rebirth is enough to open the shop.
        User.Rebirth = 1;
        User.EarnPiggyCash(default);
        Running.Host.RunUntil(() => User.PiggyCash.Value == Define.Value("piggy_bank_reward_count"));
    }

    [Fact]
    public void TheScratchGameGiftComesOnce()
    {
        // Fixes the gift at two cards and 30 coins, so the test does not hang on the game's own
        // table.
        Tables.Instance.Override(Tables.Get<MiniGameGive>().With<MiniGameGive>(new MiniGameGiveData(1, card: 2, miniCoin: 30)));
        User.isGetPenaltyMinigame = false;
        User.GetMinigamePenalty();
        User.GetMinigamePenalty();
        KillAfterThisFrame();
        Assert.Equal((2, 30, true), (CopiesOwned, User.MiniCoin.Value, User.isGetPenaltyMinigame));
    }

    [Fact]
    public void AStakeOutCardPaysForItsLevelAndStartsOver()
    {
        // Collecting from a card that is not owned must return without calling back.
        User.EarnStackOutReward(StakeOutCard, () => Assert.Fail("The card is not owned."));
        Hire(StakeOutCard, level: 3);
        Assert.Equal(Now, User.GetManagerData(StakeOutCard)!.earnItemTime);
        // Moves the clock on, so the time of collecting differs from the time of hiring.
        Running.Host.Run(1);

        (int hotdogs, DateTime collected) = (User.Hotdog.Value, Now);
        User.EarnStackOutReward(StakeOutCard, null);
        KillAfterThisFrame();
        // The card was hired at level 3, so it pays the reward of that level, and its clock starts
        // again at the moment of collecting.
        Assert.Equal(hotdogs + CardExtension.UpgradeProduceTD(StakeOutCard).RewardAt(3).count, User.Hotdog.Value);
        Assert.Equal(collected, User.GetManagerData(StakeOutCard)!.earnItemTime);
    }

    [Fact]
    public void AStakeOutCardWonInTheEventStartsNoClockThatItsTableCannotKeep()
    {
        EnterSeason();
        Hire(StakeOutCard);
        DateTime granted = User.GetManagerData(StakeOutCard)!.earnItemTime;
        KillAfterThisFrame();
        EnterSeason();
        // The time is unset right after the grant and after the reload alike, so memory never
        // shows a clock that the save would lose.
        Assert.Equal((default, default), (granted, User.GetManagerData(StakeOutCard)!.earnItemTime));
    }
}
