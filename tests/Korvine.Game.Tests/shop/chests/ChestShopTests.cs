using Korvine.Engine;
using Korvine.Tools;
using static Korvine.Game.PopupShop;

namespace Korvine.Game.Tests;

public sealed class ChestShopTests : IDisposable
{
    private const string FreeButton = "Box1/ADBtn";

    private readonly HeadlessGame game = new HeadlessGame().StartPastTutorials();

    private static int CardsHeld => User.Mode.ManagerData.Sum(card => card.ManagerCount + 1);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false, 60003)]
    [InlineData(true, 69013)]
    public void A_first_key_gained_on_the_open_tab_replaces_the_gem_price_until_it_is_spent(bool inEvent, int chest)
    {
        game.StockShop(inEvent).OpenShop(ShopTab.Chest);
        Assert.Equal(("0", "60"), (game.Driver.TextOf("GoldKeys"), game.Driver.TextOf("Box3/CashBtn")));

        User.SetReward(Config.RewardType.Item, Config.GOLD_KEY_ITEM_IDX, 1, refreshHUD: true);
        Assert.Equal("1", game.Driver.TextOf("GoldKeys"));
        game.Driver.Click("Box3/KeyBtn");
        Assert.Equal(chest, game.WaitFor<PopupChest>().Chest.idx);
        game.Driver.ClickWhenReady("Chest/OneTryBtn");
        CloseBox();

        Assert.Equal("0", game.Driver.TextOf("GoldKeys"));
        Assert.True(game.Driver.CanClick("Box3/CashBtn"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_free_chest_pays_for_a_whole_advertisement_and_then_cools_down_in_its_own_mode(bool inEvent)
    {
        game.StockShop(inEvent).OpenShop(ShopTab.Chest);
        int before = CardsHeld;
        game.Driver.Click(FreeButton);
        game.SkipAd();
        Assert.Contains(game.Reported(), line => line.EndsWith("ref=chest_4h skip=Y"));

        game.Driver.ClickWhenReady(FreeButton);
        game.WatchAd();
        CloseBox();
        Assert.True(CardsHeld > before);
        Assert.False(game.Driver.Find(FreeButton).Require<Button>().Interactable);
        Assert.Equal(default, User.ModeOf(!inEvent).ShopData.randomCardData.freeBoxTime);
    }

    [Fact]
    public void A_kill_just_after_the_free_opening_keeps_both_the_card_and_the_cool_down()
    {
        game.StockShop(inEvent: false);
        Root.ShopSystem.InappPurchase("qor_kov_vip_01", 0, null);
        game.OpenShop(ShopTab.Chest);
        int before = CardsHeld;

        game.Driver.Click("Box1/VipBtn");
        game.Host.Step();
        int drawn = (int)User.Owed.DueTickets().Single().Rewards.Single().Count;
        game.KillAndRestart();
        game.Host.Run(1.2f);

        Assert.Equal(before + drawn, CardsHeld);
        Assert.True(User.ShopData.randomCardData.FBRemainTimeProperty.Value > 0);
    }

    [Fact]
    public void A_later_stage_sells_its_own_chests_in_the_same_shop()
    {
        game.StockShop(inEvent: false).OpenShop(ShopTab.Chest).HideImmediately();
        game.JumpToStage(11).OpenShop(ShopTab.Chest);

        game.Driver.Click("Box2/CashBtn");
        Assert.Equal(60012, game.WaitFor<PopupChest>().Chest.idx);
    }

    [Fact]
    public void The_bot_opens_the_free_chest_and_spends_its_keys_but_no_gems()
    {
        game.StockShop(inEvent: false);
        User.EarnCash(500);
        User.SetReward(Config.RewardType.Item, Config.GOLD_KEY_ITEM_IDX, 11, refreshHUD: true);

        new Bot(game).PlayUntil(() => !VisitChests.IsDue && UI.GetOpenPopupCount() == 0);

        Assert.Equal(0, User.Mode.FindItem(Config.GOLD_KEY_ITEM_IDX)!.Count);
        Assert.NotEqual(default, User.ShopData.randomCardData.freeBoxTime);
        Assert.True(User.Cash.Value >= 500);
    }

    private void CloseBox()
    {
        game.SkipToBoxSummary();
        game.Driver.ClickWhenReady("PopupGacha/closeBtn");
        game.Host.Run(0.5f);
    }
}
