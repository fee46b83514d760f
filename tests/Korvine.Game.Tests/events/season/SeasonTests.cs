/*
 * Plays event seasons in a headless game: announcement, entry, clearing of steps, passes, the
 * return home and the settlement at the end. Tests bring a season to a chosen state through
 * Running or by setting User directly, move time on, and then follow the popups in the order in
 * which they must appear. Purse gives the hotdogs and gems that rewards are checked against, and
 * private helpers click, switch modes and close offers. Switch also adds up the money received on
 * arrival at home, so that the first test can leave it out of its comparison.
 */
using Korvine.Engine;
using Korvine.Tools;
using Qor;
using static Korvine.Tools.Packaged;

namespace Korvine.Game.Tests;

public sealed class SeasonTests : GameFixture
{
    /// <summary>
    /// Index of the package offered for a completed track in the theme 1 seasons below.
    /// </summary>
    private const int SummerFinale = 100001;

    /// <summary>
    /// Money received at home while offers were being declined. Workshop subtracts it, so that a
    /// difference in its result could come only from elsewhere, such as a season leaking into the
    /// home game.
    /// </summary>
    private BigInteger paidForAbsence;

    private static EventManager Calendar => Root.EventManager;

    private static (int Hotdogs, int Gems) Purse => (User.Hotdog.Value, User.Cash.Value);

    [Fact]
    public void ASeasonIsPlayedFromItsAnnouncementToTheNextOne()
    {
        Running.BeginStage(EventGate.FirstStage + 1, money: 12345);
        Running.Host.Run(2);
        Assert.False(IsEnabled("EventBtn"));
        var purse = Purse;
        var workshop = Workshop();

        Running.PassTime(TimeSpan.FromHours(5));
        Click("EventBtn");
        Running.WaitFor<PopupEventEnter>();
        Assert.StartsWith("Starts", Driver.TextOf("bgTrans"));
        Assert.False(IsEnabled("EnterBtn"));
        // Driver.Click does not wait for the button to be ready, so it reaches the disabled
        // button, which answers with a toast.
        Driver.Click("PopupEventEnter/EnterBtn");
        Running.Host.Run(0.3f);
        Assert.StartsWith("Starts in", Driver.TextOf("Toast/Context"));
        Running.WaitOutCountdown();
        Assert.StartsWith("Ends", Driver.TextOf("bgTrans"));
        Assert.False(IsEnabled("PopupEventEnter/PassBtn"));
        Driver.Click("PopupEventEnter/PassBtn");
        Running.Host.Run(0.3f);
        Assert.Equal(Loc.Text("str_toast_pass_join_first"), Driver.TextOf("Toast/Context"));
        Switch("EnterBtn");
        int season = User.EventIdx.Value;
        var freshStart = EventState();

        ClearSteps(1);
        // The season has money of its own, which must be found unchanged on the next entry.
        BigInteger eventMoney = User.Money.Value;
        Switch("HomeBtn");
        Collect<PopupEventReward>();
        // Without a pass, the first step pays 50 hotdogs and no gems.
        Assert.Equal((purse.Hotdogs + 50, purse.Gems), Purse);

        Enter();
        Assert.Equal(eventMoney, User.Money.Value);
        ClearSteps(2);
        Click("EventBoostObj");
        Click("PopupEventProgress/PassBtn");
        Click("PopupEventPremiumPassInfo/PassBtn");
        Click("Reward/closeBtn");
        Click("PopupEventProgress/OkBtn");
        SpinUpToTheJackpotAndRetry();
        // The boost, the pass and the wheel may move the gems, so their base is taken afresh here.
        purse.Gems = User.Cash.Value;
        // Brings the event's hotdogs to exactly 251. Half of them is paid out at the end, rounded
        // down: 251 / 2 = 125.
        User.SetReward(Config.RewardType.Currency, Config.EVENT_HOTDOG_ITEM_IDX, 251 - User.Hotdog.Value, refreshHUD: true);
        // EventState includes this level, so the raised value would show up in the next season if
        // the room were not wiped.
        Root.RoomData(InGame.Rooms[0].RoomIndex)!.Level = 9;
        Running.WaitOutCountdown();
        string name = Loc.Text(PlayerSeason.Info.name);
        Assert.Contains(name, Driver.TextOf(Running.WaitFor<PopupMessage>().Node.Name + "/Title"));
        Switch("OKBtn");
        Collect<PopupEventReward>();
        Running.WaitFor<PopupEventEnd>();
        Assert.Contains(name, Driver.TextOf("titleText"));
        Collect<PopupEventEnd>();
        // The normal track pays 50 hotdogs and 10 gems for three steps, and the pass adds 150 and
        // 30. The last 125 hotdogs are half of the 251 held in the event.
        var settled = (purse.Hotdogs + 50 + 150 + 125, purse.Gems + 10 + 30);
        Assert.Equal(settled, Purse);

        // The settlement must survive a kill and must not be paid again at the next start.
        Running.KillAndRestart();
        Running.Host.Run(3);
        Assert.Equal((settled, -1), (Purse, User.EventIdx.Value));
        Assert.Equal(workshop, Workshop());

        User.Tutorial.Add(TutorialKey.Nine);
        Running.PassTime(TimeSpan.FromDays(3));
        Enter();
        Assert.Equal(season + 1, User.EventIdx.Value);
        Assert.Equal(freshStart, EventState());

        (BigInteger, int) Workshop() =>
            (User.Money.Value - paidForAbsence, User.StageData!.RoomState.Values.Sum(room => room.Level));

        static (BigInteger Money, string Progress) EventState() => (User.Money.Value, string.Join(
            ' ', User.Hotdog.Value, User.EvtRouletteCoin.Value, User.EventMainQuestLv.Value, User.EventMainQuestValue.Value,
            User.ReceiveEventMainQuestLv, User.ReceiveEventPassLv, Root.ShopSystem.HasPass,
            User.EvtRouletteData.JackPotCheckCnt, User.EvtManagerData.Count, User.EvtItemData.Count,
            Root.RoomData(InGame.Rooms[0].RoomIndex)!.Level));
    }

    [Fact]
    public void AnEventThatEndsAtHomePaysWhatIsUncollectedBeforeItIsWiped()
    {
        // Three steps pay 50 hotdogs and 10 gems on the normal track, which are collected first.
        // The pass bought afterwards leaves another 150 hotdogs and 30 gems uncollected.
        Running.PlaySeason(theme: 1, steps: 3, hotdogs: 100);
        Collect<PopupEventReward>();
        var before = Purse;
        Root.ShopSystem.InappPurchase(ShopSystem.EventPassProduct, 0, null);

        Running.WaitOutCountdown();
        Collect<PopupEventReward>();
        Running.WaitFor<PopupEventEnd>();
        // Neither Escape nor ClosePopupAll may remove the end popup: its button must still be
        // there to click.
        Driver.Tap(Key.Escape);
        UI.ClosePopupAll();
        Click("PopupEventEnd/closeBtn");

        // 150 hotdogs and 30 gems come from the pass, and 50 hotdogs are half of the 100 held in
        // the event.
        Assert.Equal((before.Hotdogs + 150 + 50, before.Gems + 30), Purse);
        Assert.Equal(-1, User.EventIdx.Value);
    }

    [Fact]
    public void APassBoughtAtTheCollectionPaysAtOnceAndOnlyOnce()
    {
        var before = Purse;
        Running.PlaySeason(theme: 1, steps: 3).WaitFor<PopupEventReward>();
        // The rewards are in the purse as soon as the popup shows, before any button is clicked.
        Assert.Equal((before.Hotdogs + 50, before.Gems + 10), Purse);

        Click("PopupEventReward/PassBtn");
        PopupEventPremiumPassInfo offer = Running.WaitFor<PopupEventPremiumPassInfo>();
        Click(offer.Node.Name + "/PassBtn");
        Running.Host.Run(1);
        Assert.False(Driver.IsShown("PopupEventReward/PassBtn"));
        // After a restart the collection would show again if anything were still due.
        Running.KillAndRestart();
        Running.Host.Run(2);

        Assert.False(UI.IsShowing<PopupEventReward>());
        Assert.Equal((before.Hotdogs + 200, before.Gems + 40), Purse);
    }

    [Fact]
    public void ACompletedTrackShowsItsCardAndItsOfferBeforeTheSeasonEnds()
    {
        Running.VisitEventRoulette(theme: 1);
        User.SetEventMainQuest(PlayerSeason.Track.Count, 0);
        // The game stays shut for the rest of the season and an hour more, so the end is met at
        // start-up.
        Running.Restart(TimeSpan.FromSeconds(Calendar.EventTimeProperty.Value) + TimeSpan.FromHours(1));
        Running.WaitFor<PopupEventReward>();
        Assert.False(Driver.IsShown("PopupEventReward/PassBtn"));
        Click("btnGet");

        // The card comes before the package, and each must be the sole open popup when it appears.
        foreach (Func<UIBase> next in new Func<UIBase>[] { Running.WaitFor<PopupNewCard>, Running.WaitFor<PopupPackage> })
        {
            UIBase popup = next();
            Assert.Equal(1, UI.GetOpenPopupCount());
            Running.Host.RunUntil(() => Driver.CanClick(popup.closeBtn!.Node));
            Driver.Click(popup.closeBtn!.Node);
        }

        Collect<PopupEventEnd>();
        Assert.Equal(2, User.GetManagerData(Frankie)!.ManagerCount);
        // The offer's time is already running: 47 hours are left, with 30 seconds allowed for what
        // was played since the restart.
        Assert.InRange(User.ShopData.FindPackage(SummerFinale)!.LimitTime, 47 * 3600 - 30, 47 * 3600);
    }

    [Fact]
    public void TheCollectionsCountersMoveAsItsFlightsLandAndTheNextOfferWaitsForThem()
    {
        Running.VisitEventRoulette(theme: 1);
        User.SetEventMainQuest(3, 0);
        // Another offer with two hours left, there to show when the next popup is let through.
        var starter = new PackageData { PackageIdx = StarterKit, StartTime = Now, PackagedRewardGroup = 701011 };
        starter.RemainTimeProperty.Value = 7200;
        User.ShopData.packageDatas.Add(starter);
        UI.ClosePopupAll();

        InGame.ReturnToNormalGame();
        string[] before = Counters();
        Click(Running.WaitFor<PopupEventReward>().Node.Name + "/btnGet");
        // The reward is already the player's, but the HUD keeps the old figures until the flights
        // land.
        Assert.Equal(before, Counters());
        Assert.False(UI.IsShowing<PopupPackage>());

        Running.WaitFor<PopupPackage>();
        Assert.Equal([$"{User.Hotdog.Value:N0}", $"{User.Cash.Value:N0}"], Counters());

        string[] Counters() => [Driver.TextOf("HUD/Hotdog"), Driver.TextOf("HUD/Cash")];
    }

    [Fact]
    public void TheOfferForACompletedTrackIsTheOnlyOfferOfItsHomecoming()
    {
        Running.VisitEventRoulette(theme: 1);
        User.SetEventMainQuest(PlayerSeason.Track.Count, 0);
        var starter = new PackageData { PackageIdx = StarterKit, StartTime = Now, PackagedRewardGroup = 701011 };
        starter.RemainTimeProperty.Value = 7200;
        User.ShopData.packageDatas.Add(starter);

        InGame.ReturnToNormalGame();
        Collect<PopupEventReward>();
        Running.WaitFor<PopupNewCard>().HideImmediately();
        Assert.Equal(PackageName(SummerFinale), Driver.TextOf(Running.WaitFor<PopupPackage>().Node.Name + "/package/title"));
        UI.GetUI<PopupPackage>()!.HideImmediately();
        Running.Host.Run(3);

        Assert.Equal((false, true), (UI.IsShowing<PopupPackage>(), InGame.IsEventQueueIdle));
        // Time left on the starter package shows that it was held back and did not expire.
        Assert.True(starter.RemainTimeProperty.Value > 0);
        // One more trip to the event and back brings the starter package, now that the finale has
        // had its turn.
        InGame.StartEventGame();
        Running.WaitForMap();
        InGame.ReturnToNormalGame();
        Assert.Equal(PackageName(StarterKit), Driver.TextOf(Running.WaitFor<PopupPackage>().Node.Name + "/package/title"));

        static string PackageName(int idx) => Loc.Text(Tables.Get<ShopPackage>().GetData(idx).name);
    }

    [Fact]
    public void TheEndWaitsUntilASpinHasBeenPaidOut()
    {
        Running.OpenEventRoulette(theme: 1);
        Click("runBtn");

        // The event runs out during the spin, yet the end message must wait until the reward popup
        // has been closed.
        Running.WaitOutCountdown().WaitFor<PopupReward>();
        Running.Host.Run(3);
        Assert.False(UI.IsShowing<PopupMessage>());
        Driver.Tap(Key.Escape);

        Running.WaitFor<PopupMessage>();
        // Nothing from the spin is still owed, and the end message stands alone on the screen.
        Assert.Equal((0, 1), (User.Owed.DueTickets().Count, UI.GetOpenPopupCount()));
    }

    [Fact]
    public void AnEventThatEndsUnderTheEntryPopupOrTheCurtainIsNotEntered()
    {
        Running.WaitForEvent().Open<PopupEventEnter>();
        Running.WaitOutCountdown();
        Assert.False(IsEnabled("EnterBtn"));
        // Three days on, another event is running, but the popup was opened for the one that
        // ended, so its button stays disabled.
        Running.PassTime(TimeSpan.FromDays(3)).Host.Run(2);
        Assert.Equal((true, false), (Calendar.isStartEvent, IsEnabled("EnterBtn")));

        InGame.StartEventGame();
        // Here the event runs out while the switch to it is under way, and the player must arrive
        // at home with no season set.
        Running.WaitOutCountdown().WaitForMap().Host.Run(2);
        Assert.Equal((false, -1, -1), (GameRoot.isEventMode, Calendar.current_opend_event_idx, User.EventIdx.Value));
    }

    [Fact]
    public void AnUnsettledSeasonIsSettledBeforeAnotherStartsHoweverManyHotdogsItHolds()
    {
        // Close to the limit of int, 2,147,483,647, so a sum or product taken before the halving
        // could overflow.
        const int Hotdogs = 2_000_000_000;
        int before = User.Hotdog.Value;
        Running.PlaySeason(theme: 1, steps: 0, Hotdogs).Host.Run(2);
        // Time jumps a week and no Host.Run follows, so the old season is still unsettled when
        // entry to the event is requested.
        Running.Clock.Now += TimeSpan.FromDays(7);
        TimeSystem.SetDebugTime(Now.AddDays(7));
        Calendar.Init();

        InGame.StartEventGame();
        Collect<PopupEventEnd>();

        Assert.False(GameRoot.isEventMode);
        Assert.Equal(before + Hotdogs / 2, User.Hotdog.Value);
    }

    [Fact]
    public void TheBotGetsPastTheEndOfASeason()
    {
        Running.PlaySeason(theme: 1, steps: 20).WaitOutCountdown();

        new Bot(Running).PlayUntil(() => User.EventIdx.Value < 0 && UI.GetOpenPopupCount() == 0);

        Assert.NotNull(User.GetManagerData(Frankie));
    }

    [Fact]
    public void ABotThatCameForTheEventClearsItsStepsAndGoesHomeWhenAsked()
    {
        Running.JumpToStage(EventGate.FirstStage).EnterEvent();
        // One more than the first step needs, so the bot can clear it at once without earning
        // anything.
        User.EventMainQuestValue.Value = Tables.Get<EventQuest>().GetData((Root.CurStageIdx, 1)).clear_value + 1;
        var bot = new Bot(Running) { Hand = { WantsEvent = true } };

        bot.PlayUntil(() => User.EventMainQuestLv.Value == 1);
        bot.Hand.WantsEvent = false;
        bot.PlayUntil(() => !GameRoot.isEventMode);
    }

    private bool IsEnabled(string button) => Driver.Find(button).Require<Button>().Interactable;

    private void Click(string path) => Driver.ClickWhenReady(path);

    private void Collect<T>() where T : UIBase
    {
        Click(Running.WaitFor<T>().Node.Name + "/btnGet");
        Running.Host.Run(1);
    }

    private void Enter()
    {
        Click("EventBtn");
        Switch("EnterBtn");
    }

    /// <summary>Changes mode by a button, and declines the offers that greet the player.</summary>
    private void Switch(string button)
    {
        Click(button);
        Running.Host.RunUntil(() => !InGame.IsSwitching);
        // User.Money belongs to the current mode, so it is read once the switch is over. What
        // DeclineOffers then adds at home is pay for the absence.
        BigInteger onArrival = User.Money.Value;
        DeclineOffers();
        if (!GameRoot.isEventMode)
            paidForAbsence += User.Money.Value - onArrival;
    }

    private void DeclineOffers()
    {
        // A second passes before each check, so that an offer waiting behind the one just closed
        // has time to open. A popup of another type ends the loop and stays open.
        for (Running.Host.Run(1); UI.GetOpenPopupLastUI() is PopupOfflineReward or PopupPackage; Running.Host.Run(1))
            Driver.Tap(Key.Escape);
    }

    private void ClearSteps(int count)
    {
        // Skip gets the number of cleared steps once, when the loop begins, so clearing steps
        // inside the loop does not shift the sequence.
        foreach (EventQuestData step in PlayerSeason.Track.Skip(User.EventMainQuestLv.Value).Take(count))
        {
            User.EarnMoney(step.clear_value + 1);
            Click("nextStageBtn");
            Click("confirmBtn");
            DeclineOffers();
        }
    }

    private void SpinUpToTheJackpotAndRetry()
    {
        User.EarnRouletteCoin(50_000);
        User.SetReward(Config.RewardType.Item, Config.JACKPOT_TICKET, 1, refreshHUD: true);
        InGame.GotoRoulette();
        Running.Host.Run(3);
        Click("rouletteCoinObj/RouletteBtn");
        Running.WaitFor<PopupEventRoulette>();
        Running.SpinToJackpot();
        Click("AdsBtn");
        Running.WatchAd();
        Click("SkipBtn");
        Running.Host.RunUntil(() => Driver.IsShown("ClaimBtn"));
        // The ticket button need not be on offer after the result, so the second retry is taken
        // only if it shows. ClaimBtn ends the spin either way.
        if (Driver.IsShown("RetryTicketBtn"))
        {
            Click("RetryTicketBtn");
            Click("SkipBtn");
        }

        Click("ClaimBtn");
    }
}
