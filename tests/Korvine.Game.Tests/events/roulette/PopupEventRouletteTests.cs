/*
 * Tests the event roulette: its rising price, its payout, the jackpot after a set number of spins
 * and what a kill leaves behind. OpenEventRoulette or VisitEventRoulette prepares the event, and a
 * spin then leads to a reward popup or the jackpot. Tests that restart return to the event before
 * reading coins or prizes. Two tests alter packaged content before the game starts, to remove the
 * wheel or switch off the jackpot.
 */
using Korvine.Engine;
using Qor;

namespace Korvine.Game.Tests;

public sealed class PopupEventRouletteTests : WheelTest
{
    [Fact]
    public void SpinsGrowDearerPayWhatThePointerShowsAndTheTenthOpensTheJackpot()
    {
        PopupEventRoulette popup = Running.OpenEventRoulette(theme: 1);
        List<int> prices = [];
        for (int spin = 1; spin <= 10; spin++)
        {
            BigInteger coins = User.EvtRouletteCoin.Value;
            // The asked price is read before the spin, because the popup may show the next one
            // afterwards.
            string asked = Driver.TextOf("runBtn/Value");
            SpinAndSkip();
            prices.Add((int)(coins - User.EvtRouletteCoin.Value));
            Assert.Equal(Utility.CalculateMoneyToString(prices[^1]), asked);
            // Skipping the spin does not pay it; the prize stays owed until the popup is closed or
            // the jackpot opens.
            Assert.True(PopupEventRoulette.IsSpinUnpaid);

            Reward prize = UnderPointer(popup);
            BigInteger before = Held(prize);
            // The tenth spin has no reward popup to collect from: its prize must already be paid
            // when the jackpot appears.
            if (spin < 10)
                Collect("closeBtn");
            else
                Running.WaitFor<PopupEventJackpot>();
            Assert.Equal((before + prize.Count, false), (Held(prize), PopupEventRoulette.IsSpinUnpaid));
        }

        // The prices fit a growth of 1.35 with the fraction dropped each time: 80 gives 108, 108
        // gives 145.8 and so 145, and 145 gives 195.75 and so 195.
        Assert.Equal([80, 108, 145, 195], prices[..4]);
    }

    [Fact]
    public void AKillDuringASpinPaysItOnceAndKeepsItsQuestStep()
    {
        Running.VisitEventRoulette(theme: 1);
        // The wheel quest of this stage is made active first, otherwise the spin would not count
        // as a step towards it.
        StageQuestData quest = Tables.Get<StageQuest>().DataList
            .First(row => row.stage == Root.CurStageIdx && row.Kind == QuestKind.SpinWheel);
        Running.SkipQuestsUntil(() => Root.QuestSystem.IsActiveQuest(quest.order));
        User.EarnRouletteCoin(1000);
        Running.Open<PopupEventRoulette>();
        Driver.ClickWhenReady("runBtn");
        // The prize is decided and owed as soon as the button is pressed, so it is known before
        // the wheel stops.
        Reward prize = Assert.Single(User.Owed.DueTickets()).Rewards[0];
        BigInteger before = Held(prize);
        Running.Host.Run(2);

        // The first restart pays the prize; the second proves that neither the prize nor the quest
        // step is granted again. The coins stay at 1000 - 80 = 920.
        for (int kill = 0; kill < 2; kill++)
        {
            Running.KillAndRestart();
            if (!GameRoot.isEventMode)
                Running.WaitForMap().EnterEvent();
            Assert.Equal((before + prize.Count, 920), (Held(prize), User.EvtRouletteCoin.Value));
            Assert.Equal(1, QuestSystem.Find(quest.order)!.QuestValue);
        }
    }

    [Fact]
    public void AJackpotTurnThatAKillCutShortIsOfferedUntilTheJackpotIsSpun()
    {
        Running.OpenEventRoulette(theme: 1);
        // One short of the count, so the next spin is the one that earns the jackpot.
        User.EvtRouletteData.JackPotCheckCnt = Define.Value("jackpot_chance_roulette_count") - 1;
        Driver.ClickWhenReady("runBtn");
        Running.Host.Run(2);

        // Killed during the roulette's spin, during the advertisement, and during the jackpot's spin.
        for (int kill = 1; kill <= 3; kill++)
        {
            Running.KillAndRestart();
            if (!GameRoot.isEventMode)
                Running.WaitForMap().EnterEvent();
            Running.Open<PopupEventRoulette>();
            Running.Host.Run(3);
            // The jackpot is offered again after the first two kills, since it was not yet spun.
            // Before the third, the watched advertisement had started the spin, which uses up the
            // turn.
            Assert.Equal(kill < 3, UI.IsShowing<PopupEventJackpot>());
            if (kill == 3)
                break;

            Driver.ClickWhenReady("AdsBtn");
            if (kill == 2)
                Running.WatchAd();
        }
    }

    [Fact]
    public void NothingIsSoldWithoutAWheel()
    {
        const string Family = "templates/Event/family.yaml";
        // Renaming the wheel in the family template leaves the popup with none to show, and the
        // error naming it is expected.
        StartWith(Family, ContentFolder.Packaged.ReadText(Family).Replace("RouletteWheel_01", "Other"));
        Running.VisitEventRoulette(theme: 1).Host.ExpectError("RouletteWheel_01");
        User.EarnRouletteCoin(1000);
        PopupEventRoulette popup = Running.Open<PopupEventRoulette>();

        var spin = Driver.Find("runBtn").Require<Button>();
        // Invoked directly although the button is disabled, so the test shows that no spin starts
        // and no coin is taken.
        spin.Invoke();
        Assert.Equal((false, false, 1000), (spin.Interactable, popup.isSpinning, User.EvtRouletteCoin.Value));
    }

    [Fact]
    public void AJackpotCountOfZeroMeansNoJackpot()
    {
        const string Defines = "tables/Define.csv";
        // With a count of zero, the first spin has to end in the ordinary reward popup.
        StartWith(Defines, ContentFolder.Packaged.ReadText(Defines).Replace("roulette_count,10", "roulette_count,0"));
        Running.OpenEventRoulette(theme: 1);
        SpinAndSkip();
        Running.WaitFor<PopupReward>();
    }
}
