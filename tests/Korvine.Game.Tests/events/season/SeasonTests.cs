using Korvine.Engine;
using Korvine.Tools;
using Qor;

namespace Korvine.Game.Tests;

public sealed class SeasonTests : IDisposable
{
    private const int Frankie = 45101;
    private const int SummerFinale = 100001;

    private readonly HeadlessGame game = new HeadlessGame().StartPastTutorials();

    private BigInteger paidForAbsence;

    private static EventManager Calendar => Root.EventManager;

    private static (int Hotdogs, int Gems) Purse => (User.Hotdog.Value, User.Cash.Value);

    public void Dispose() => game.Dispose();

    [Fact]
    public void ASeasonIsPlayedFromItsAnnouncementToTheNextOne()
    {
        game.BeginStage(EventGate.FirstStage + 1, money: 12345);
        game.Host.Run(2);
        Assert.False(IsEnabled("EventBtn"));
        var purse = Purse;
        var workshop = Workshop();

        game.PassTime(TimeSpan.FromHours(5));
        Click("EventBtn");
        game.WaitFor<PopupEventEnter>();
        Assert.StartsWith("Starts", game.Driver.TextOf("bgTrans"));
        Assert.False(IsEnabled("EnterBtn"));
        game.Driver.Click("PopupEventEnter/EnterBtn");
        game.Host.Run(0.3f);
        Assert.StartsWith("Starts in", game.Driver.TextOf("Toast/Context"));
        game.WaitOutCountdown();
        Assert.StartsWith("Ends", game.Driver.TextOf("bgTrans"));
        Assert.False(IsEnabled("PopupEventEnter/PassBtn"));
        game.Driver.Click("PopupEventEnter/PassBtn");
        game.Host.Run(0.3f);
        Assert.Equal(Loc.Text("str_toast_pass_join_first"), game.Driver.TextOf("Toast/Context"));
        Switch("EnterBtn");
        int season = User.EventIdx.Value;
        var freshStart = EventState();

        ClearSteps(1);
        BigInteger eventMoney = User.Money.Value;
        Switch("HomeBtn");
        Collect<PopupEventReward>();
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
        purse.Gems = User.Cash.Value;
        User.SetReward(Config.RewardType.Currency, Config.EVENT_HOTDOG_ITEM_IDX, 251 - User.Hotdog.Value, refreshHUD: true);
        Root.RoomData(InGame.Rooms[0].RoomIndex)!.Level = 9;
        game.WaitOutCountdown();
        string name = Loc.Text(PlayerSeason.Info.name);
        Assert.Contains(name, game.Driver.TextOf(game.WaitFor<PopupMessage>().Node.Name + "/Title"));
        Switch("OKBtn");
        Collect<PopupEventReward>();
        game.WaitFor<PopupEventEnd>();
        Assert.Contains(name, game.Driver.TextOf("titleText"));
        Collect<PopupEventEnd>();
        var settled = (purse.Hotdogs + 50 + 150 + 125, purse.Gems + 10 + 30);
        Assert.Equal(settled, Purse);

        game.KillAndRestart();
        game.Host.Run(3);
        Assert.Equal((settled, -1), (Purse, User.EventIdx.Value));
        Assert.Equal(workshop, Workshop());

        User.Tutorial.Add(TutorialKey.Nine);
        game.PassTime(TimeSpan.FromDays(3));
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
        game.PlaySeason(theme: 1, steps: 3, hotdogs: 100);
        Collect<PopupEventReward>();
        var before = Purse;
        Root.ShopSystem.InappPurchase(ShopSystem.EventPassProduct, 0, null);

        game.WaitOutCountdown();
        Collect<PopupEventReward>();
        game.WaitFor<PopupEventEnd>();
        game.Driver.Tap(Key.Escape);
        UI.ClosePopupAll();
        Click("PopupEventEnd/closeBtn");

        Assert.Equal((before.Hotdogs + 150 + 50, before.Gems + 30), Purse);
        Assert.Equal(-1, User.EventIdx.Value);
    }

    [Fact]
    public void APassBoughtAtTheCollectionPaysAtOnceAndOnlyOnce()
    {
        var before = Purse;
        game.PlaySeason(theme: 1, steps: 3).WaitFor<PopupEventReward>();
        Assert.Equal((before.Hotdogs + 50, before.Gems + 10), Purse);

        Click("PopupEventReward/PassBtn");
        PopupEventPremiumPassInfo offer = game.WaitFor<PopupEventPremiumPassInfo>();
        Click(offer.Node.Name + "/PassBtn");
        game.Host.Run(1);
        Assert.False(game.Driver.IsShown("PopupEventReward/PassBtn"));
        game.KillAndRestart();
        game.Host.Run(2);

        Assert.False(UI.IsShowing<PopupEventReward>());
        Assert.Equal((before.Hotdogs + 200, before.Gems + 40), Purse);
    }

    [Fact]
    public void ACompletedTrackShowsItsCardAndItsOfferBeforeTheSeasonEnds()
    {
        game.VisitEventRoulette(theme: 1);
        User.SetEventMainQuest(PlayerSeason.Track.Count, 0);
        game.Restart(TimeSpan.FromSeconds(Calendar.EventTimeProperty.Value) + TimeSpan.FromHours(1));
        game.WaitFor<PopupEventReward>();
        Assert.False(game.Driver.IsShown("PopupEventReward/PassBtn"));
        Click("btnGet");

        foreach (Func<UIBase> next in new Func<UIBase>[] { game.WaitFor<PopupNewCard>, game.WaitFor<PopupPackage> })
        {
            UIBase popup = next();
            Assert.Equal(1, UI.GetOpenPopupCount());
            game.Host.RunUntil(() => game.Driver.CanClick(popup.closeBtn!.Node));
            game.Driver.Click(popup.closeBtn!.Node);
        }

        Collect<PopupEventEnd>();
        Assert.Equal(2, User.GetManagerData(Frankie)!.ManagerCount);
        Assert.InRange(User.ShopData.FindPackage(SummerFinale)!.LimitTime, 47 * 3600 - 30, 47 * 3600);
    }

    [Fact]
    public void TheOfferForACompletedTrackIsTheOnlyOfferOfItsHomecoming()
    {
        const int StarterKit = 70101;
        game.VisitEventRoulette(theme: 1);
        User.SetEventMainQuest(PlayerSeason.Track.Count, 0);
        var starter = new PackageData { PackageIdx = StarterKit, StartTime = Now, PackagedRewardGroup = 701011 };
        starter.RemainTimeProperty.Value = 7200;
        User.ShopData.packageDatas.Add(starter);

        InGame.ReturnToNormalGame();
        Collect<PopupEventReward>();
        game.WaitFor<PopupNewCard>().HideImmediately();
        Assert.Equal(PackageName(SummerFinale), game.Driver.TextOf(game.WaitFor<PopupPackage>().Node.Name + "/package/title"));
        UI.GetUI<PopupPackage>()!.HideImmediately();
        game.Host.Run(3);

        Assert.Equal((false, true), (UI.IsShowing<PopupPackage>(), InGame.IsEventQueueIdle));
        Assert.True(starter.RemainTimeProperty.Value > 0);
        InGame.StartEventGame();
        game.WaitForMap();
        InGame.ReturnToNormalGame();
        Assert.Equal(PackageName(StarterKit), game.Driver.TextOf(game.WaitFor<PopupPackage>().Node.Name + "/package/title"));

        static string PackageName(int idx) => Loc.Text(Tables.Get<ShopPackage>().GetData(idx).name);
    }

    [Fact]
    public void TheEndWaitsUntilASpinHasBeenPaidOut()
    {
        game.OpenEventRoulette(theme: 1);
        Click("runBtn");

        game.WaitOutCountdown().WaitFor<PopupReward>();
        game.Host.Run(3);
        Assert.False(UI.IsShowing<PopupMessage>());
        game.Driver.Tap(Key.Escape);

        game.WaitFor<PopupMessage>();
        Assert.Equal((0, 1), (User.Owed.DueTickets().Count, UI.GetOpenPopupCount()));
    }

    [Fact]
    public void AnEventThatEndsUnderTheEntryPopupOrTheCurtainIsNotEntered()
    {
        game.WaitForEvent().Open<PopupEventEnter>();
        game.WaitOutCountdown();
        Assert.False(IsEnabled("EnterBtn"));
        game.PassTime(TimeSpan.FromDays(3)).Host.Run(2);
        Assert.Equal((true, false), (Calendar.isStartEvent, IsEnabled("EnterBtn")));

        InGame.StartEventGame();
        game.WaitOutCountdown().WaitForMap().Host.Run(2);
        Assert.Equal((false, -1, -1), (GameRoot.isEventMode, Calendar.current_opend_event_idx, User.EventIdx.Value));
    }

    [Fact]
    public void AnUnsettledSeasonIsSettledBeforeAnotherStartsHoweverManyHotdogsItHolds()
    {
        const int Hotdogs = 2_000_000_000;
        int before = User.Hotdog.Value;
        game.PlaySeason(theme: 1, steps: 0, Hotdogs).Host.Run(2);
        game.Clock.Now += TimeSpan.FromDays(7);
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
        game.PlaySeason(theme: 1, steps: 20).WaitOutCountdown();

        new Bot(game).PlayUntil(() => User.EventIdx.Value < 0 && UI.GetOpenPopupCount() == 0);

        Assert.NotNull(User.GetManagerData(Frankie));
    }

    [Fact]
    public void ABotThatCameForTheEventClearsItsStepsAndGoesHomeWhenAsked()
    {
        game.JumpToStage(EventGate.FirstStage).EnterEvent();
        User.EventMainQuestValue.Value = Tables.Get<EventQuest>().GetData((Root.CurStageIdx, 1)).clear_value + 1;
        var bot = new Bot(game) { Hand = { WantsEvent = true } };

        bot.PlayUntil(() => User.EventMainQuestLv.Value == 1);
        bot.Hand.WantsEvent = false;
        bot.PlayUntil(() => !GameRoot.isEventMode);
    }

    private bool IsEnabled(string button) => game.Driver.Find(button).Require<Button>().Interactable;

    private void Click(string path) => game.Driver.ClickWhenReady(path);

    private void Collect<T>() where T : UIBase
    {
        Click(game.WaitFor<T>().Node.Name + "/btnGet");
        game.Host.Run(1);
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
        game.Host.RunUntil(() => !InGame.IsSwitching);
        BigInteger onArrival = User.Money.Value;
        DeclineOffers();
        if (!GameRoot.isEventMode)
            paidForAbsence += User.Money.Value - onArrival;
    }

    private void DeclineOffers()
    {
        for (game.Host.Run(1); UI.GetOpenPopupLastUI() is PopupOfflineReward or PopupPackage; game.Host.Run(1))
            game.Driver.Tap(Key.Escape);
    }

    private void ClearSteps(int count)
    {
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
        game.Host.Run(3);
        Click("rouletteCoinObj/RouletteBtn");
        game.WaitFor<PopupEventRoulette>();
        game.SpinToJackpot();
        Click("AdsBtn");
        game.WatchAd();
        Click("SkipBtn");
        game.Host.RunUntil(() => game.Driver.IsShown("ClaimBtn"));
        if (game.Driver.IsShown("RetryTicketBtn"))
        {
            Click("RetryTicketBtn");
            Click("SkipBtn");
        }

        Click("ClaimBtn");
    }
}
