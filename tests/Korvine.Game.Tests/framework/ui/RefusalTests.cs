/*
 * Taps controls that cannot act yet and checks that the player is told why, mostly by a toast.
 * Cases that need several steps have their own fact; the uniform ones are entries of the refusals
 * table, which one theory runs by key. An entry readies the game, finds the control and computes
 * the expected answer, in that order. Toast is the common way to read the answer, and it also
 * moves the game on a little.
 */
using Korvine.Engine;
using Korvine.Tools;
using Qor;

namespace Korvine.Game.Tests;

/// <summary>A control that cannot be used yet answers a tap with why.</summary>
public sealed class RefusalTests : GameFixture
{
    /// <summary>
    /// xUnit constructs the class anew for each test, so every test begins with the map ready.
    /// </summary>
    public RefusalTests() => Running.WaitForMap();

    private Driver Player => Driver;

    [Fact]
    public void ALockedFeatureSaysAtWhichStageItOpens()
    {
        // Stage 2 lies before the opening stage of all three controls, so each must refuse and
        // name its own stage.
        Running.JumpToStage(2);
        foreach ((string control, int stage) in new[]
        {
            ("SharedBtn/Dim", ContentsOpen.Stage("ability")),
            ("ShopBtn/Dim", ContentsOpen.Stage("shop")),
            ("EventBtn", EventGate.FirstStage),
        })
        {
            Player.Click(control);
            Assert.Equal($"Opens at stage {stage}.", Toast());
            // Gives the toast time to leave, so that the next pass does not read the answer to the
            // previous tap.
            Running.Host.Run(3);
        }
    }

    [Fact]
    public void AStageAheadOnTheWorldMapSaysWhatOpensIt()
    {
        Running.Open<PopupWorldmap>(map => map.Show(isClear: false));
        Player.Click("Item_Stage3/ClickBtn");
        Assert.Equal("Stage 3 opens once stage 2 is cleared.", Toast());
    }

    [Fact]
    public void AWheelWithoutHeartsSaysSoAndWhereTheyComeFrom()
    {
        Running.Open<PopupRoulette>();
        Player.Click("runBtn");
        // Toast runs the host before it reads, so it is called ahead of the title; inside the
        // tuple the title would be read first, before that run.
        string context = Toast();
        Assert.Equal(("Not enough Hearts", Loc.Text("str_heart_roulette_desc")), (Player.TextOf("Toast/Title"), context));
    }

    [Fact]
    public void AnAbilityThatCannotBePaidSaysWhichCoinsItNeeds()
    {
        Running.JumpToStage(3);
        Running.Open<PopupAbility>();
        Player.Click(Player.Find("lvUpBtn"));
        // It says where the coins are won, rather than repeating the popup's own line.
        Assert.Equal(Loc.Text("str_ability_where"), Toast());
        Assert.Equal(ToastMessagePopup.Lacking(Config.MINIGAME_COIN_IDX), Player.TextOf("Toast/Title"));
    }

    [Fact]
    public void AFishThatIsAwaySaysWhenItComesBack()
    {
        Running.ReachAdOffers().VisitPond();
        // Sets the time left to 90 seconds, which the toast must show as 1m 30s.
        User.Mode.FishData.RemainTimeProperty.Value = 90;
        Player.Click("FishObject/btn");
        Assert.Equal(Loc.Text("str_toast_fish_wait", "1m 30s"), Toast());
    }

    [Fact]
    public void ARoomUpgradeShortOfTheEventsCoinsAndAnUnripePiggyBankSayWhy()
    {
        // The event has its own coins, and none have been earned on entering, so the first room's
        // upgrade cannot be paid.
        Running.EnterEvent();
        Player.Click(InGame.Rooms[0].GetUpgradeBtn().Node);
        Assert.Equal(Loc.Text("str_toast_desc_nomoney"), Toast());

        // Lets the upgrade's toast pass before the piggy bank is tapped, since both answers are
        // read from the same toast node.
        Running.Host.Run(3);
        Running.Open<PopupPiggyBank>();
        Player.Click("PurchaseBtn");
        Assert.Equal((ToastMessagePopup.Lacking(Config.CASH_ITEM_IDX), Loc.Text("str_piggy_bank_desc")),
            (Player.TextOf("Toast/Title"), Toast()));
    }

    // Each row readies the game, names the control that cannot act and the answer that its tap gives.
    private static readonly Dictionary<string, Refusal> refusals = new()
    {
        ["a piece of a stage ahead in the book"] = new(
            game => game.BeginStage(2, money: 0).OpenBook(), "Room_1/02UI/Btn", _ => Loc.Text("str_toast_book_locked", 2)),
        ["the book's cat room before its pieces"] = new(
            game => game.BeginStage(2, money: 0).OpenBook(), "Room_1/11UI/Btn",
            _ => Loc.Text("str_toast_book_cat_locked", Worlds.StagesEach)),
        ["the exchange's Auto without spare copies"] = new(
            game => game.Open<PopupCardExchange>(), "PopupCardExchange/autoSelectBtn", _ => Loc.Text("str_exchange_no_cards")),
        ["the exchange's Auto with copies too few for the trade"] = new(
            game => Exchange(game, spare: 2), "PopupCardExchange/autoSelectBtn", _ => Loc.Text("str_toast_exchange_short")),
        ["the exchange's Exchange with copies too few for the trade"] = new(
            game => Exchange(game, spare: 2), "PopupCardExchange/exchangeBtn", _ => Loc.Text("str_toast_exchange_short")),
        ["the exchange's Exchange before enough copies are picked"] = new(
            game => Exchange(game, spare: 40), "PopupCardExchange/exchangeBtn", _ => Loc.Text("str_toast_exchange_pick")),
        ["resetting abilities of which none is learnt"] = new(
            game => game.Open<PopupAbility>(), "PopupAbility/ResetBtn", _ => Loc.Text("str_toast_ability_nothing_to_reset")),
        ["claiming an unfinished quest"] = new(
            game => game.OpenQuest(row: 2), "clearBtn", _ => Loc.Text("str_toast_quest_unfinished")),
        ["the free chest while it is cooling down"] = new(
            game =>
            {
                game.StockShop(inEvent: false);
                // Puts the last free chest at this moment, so the wait has only just begun. The
                // host then runs before the shop opens, and the expected text is taken from the
                // countdown that the shop shows.
                User.ShopData.randomCardData.freeBoxTime = Now;
                game.Host.Run(1.2f);
                game.OpenShop(PopupShop.ShopTab.Chest);
            },
            "Box1/ADBtn", player => Loc.Text("str_toast_free_chest_wait", player.TextOf("Box1/TimeText"))),
        ["the cats for hire without refreshes"] = new(
            game =>
            {
                game.StockShop(inEvent: false);
                // Set after stocking and before the shop opens, so that the tab is built with no
                // refresh left.
                User.ShopData.randomCardData.refreshCnt = 0;
                game.OpenShop(PopupShop.ShopTab.Chest);
            },
            "randomCard/ADButton", player => Loc.Text("str_toast_refresh_none", player.TextOf("randomCard/EndTime"))),
        ["a daily package bought today"] = new(
            BuyDailyPackage, "PopupDailyPackage/PurchaseBtn",
            _ => Loc.Text("str_daily_package_reset_time", ItemDailyPackage.TimeToReset)),
        ["buying all daily packages after one"] = new(
            BuyDailyPackage, "PopupDailyPackage/totalPurchaseBtn",
            _ => Loc.Text("str_toast_daily_buy_all", ItemDailyPackage.TimeToReset)),
        ["the shop's tower button in the event"] = new(
            game => game.StockShop(inEvent: true).Open<PopupShop>(), "Shop/iapTowerBtn",
            _ => Loc.Text("str_toast_tower_at_home")),
        ["the tower without a jump"] = new(
            game => game.JumpToStage(4).Open<PopupIAPTower>(), "PopupIAPTower/JumpBtn", _ => Loc.Text("str_toast_tower_no_jump")),
        ["VIP for one who has it for good"] = new(
            game =>
            {
                // Buys through the shop system directly, so the popup opens for a player who
                // already owns VIP.
                Root.ShopSystem.InappPurchase(ShopSystem.PermanentVipIds[0], 0, null);
                game.Open<PopupVip>(popup => popup.Init(false));
            },
            "vip/PurchaseBtn", _ => Loc.Text("str_toast_vip_owned")),
        ["the event pass for one who has it"] = new(
            game =>
            {
                game.EnterEvent();
                // The pass is set once the event is entered and before its popup opens, so the
                // popup finds it owned.
                Root.ShopSystem.EventPass = true;
                game.Open<PopupEventPremiumPassInfo>();
            },
            "PopupEventPremiumPassInfo/PassBtn", _ => Loc.Text("str_toast_pass_owned")),
        ["a manager not hired yet in the managers' list"] = new(
            game => game.Open<PopupCardInventory>(),
            player => player.Find("PopupCardInventory").GetAllInChildren<ItemCard>().First(card => card.DimEnabled).Node,
            _ => Loc.Text("str_toast_card_not_owned")),
        ["a booster in the event"] = new(
            game =>
            {
                game.EnterEvent();
                // One such item is granted before the popup opens, so that the event, not an empty
                // stock, is what stands in the way.
                User.SetReward(Config.RewardType.Item, Config.BOOST_TOKE_ITEM + 1, 1, refreshHUD: true);
                game.Open<PopupBoostToken>();
            },
            player => player.Find("Tokens").Children[1].Find("btn")!, _ => Loc.Text("str_toast_booster_event")),
        ["a booster's \"+\" before the shop opens"] = new(
            game => game.Open<PopupBoostToken>(), player => player.Find("Tokens").Children[1].Find("addBtn")!,
            _ => Loc.Text("str_toast_opens_at", ContentsOpen.Stage("shop"))),
    };

    /// <summary>
    /// Only the keys go to xUnit: a string can be serialised and names the case in the results,
    /// which the delegates of an entry cannot. Keys must be unique, because the table is filled by
    /// indexer and a repeated key would silently replace the earlier entry.
    /// </summary>
    public static TheoryData<string> Refusals => [.. refusals.Keys];

    [Theory]
    [MemberData(nameof(Refusals))]
    public void AControlThatCannotActSaysWhy(string control)
    {
        // The control is looked up after Ready and a further run, because for most entries its
        // node exists only once the popup is open.
        Refusal refusal = refusals[control];
        refusal.Ready(Running);
        Running.Host.Run(1);
        Player.Click(refusal.Control(Player));
        // The expected answer is computed before Toast runs the host, so an entry that reads a
        // countdown from the screen takes it as it stood right after the tap.
        Assert.Equal(refusal.Answer(Player), Toast());
    }

    // The boost and the jackpot's retry are paid for with gems: where they fall short, the player is offered more.
    [Fact]
    public void AGemPriceOutOfReachOffersGems()
    {
        // Spends the whole balance, whatever it is, so that no gem price can be met.
        User.ConsumCash(User.Cash.Value);
        Running.Open<PopupBoostToken>();
        Player.Click("gemBtn");
        Running.WaitFor<PopupInsufficient>();
        Assert.Equal(ToastMessagePopup.Lacking(Config.CASH_ITEM_IDX), Player.TextOf("PopupInsufficient/Title"));
    }

    /// <summary>
    /// The number of spare copies decides the refusal: with 2 the trade cannot be filled at all,
    /// with 40 it could be, but none are picked yet.
    /// </summary>
    private static void Exchange(HeadlessGame game, int spare)
    {
        game.GiveCard(41101, spare: spare);
        game.Open<PopupCardExchange>();
    }

    /// <summary>
    /// Makes one real purchase and takes its receipt, so that the tap made by the theory afterwards
    /// meets a package already bought today.
    /// </summary>
    private static void BuyDailyPackage(HeadlessGame game)
    {
        game.JumpToStage(4).Open<PopupDailyPackage>();
        game.Host.Run(1);
        game.Driver.Click("PopupDailyPackage/PurchaseBtn");
        game.TakeReceipt();
    }

    /// <summary>
    /// Control and Answer are functions, not values, because nodes and texts such as a time to
    /// reset are known only after Ready has run.
    /// </summary>
    private sealed record Refusal(Action<HeadlessGame> Ready, Func<Driver, Node> Control, Func<Driver, string> Answer)
    {
        /// <summary>
        /// Lets an entry give a node path in place of a function. The path is resolved at the tap,
        /// not when the table is built, as no game exists at that time.
        /// </summary>
        public Refusal(Action<HeadlessGame> ready, string control, Func<Driver, string> answer)
            : this(ready, player => player.Find(control), answer)
        {
        }
    }

    /// <summary>
    /// The short run lets the toast appear and take its text. Only the message is returned; tests
    /// that care about the title read Toast/Title themselves.
    /// </summary>
    private string Toast()
    {
        Running.Host.Run(0.3f);
        return Player.TextOf("Toast/Context");
    }
}
