/*
 * Opens chests in the shop by each means of payment: a key, gems, an advertisement and VIP. The
 * tests stock the shop for a mode, click a box, and let CloseBox pass through the opening before
 * they look at keys, cards and the cool-down. CardsHeld is compared before and after to see
 * whether cards were gained. One test kills the game halfway through an opening, and the last
 * leaves the chests to the bot.
 */
using Korvine.Engine;
using Korvine.Tools;
using static Korvine.Game.PopupShop;

namespace Korvine.Game.Tests;

public sealed class ChestShopTests : GameFixture
{
    private const string FreeButton = "Box1/ADBtn";

    /// <summary>
    /// Each entry counts as one card plus its copies, so a card with two copies makes three. A
    /// newly gained card without copies therefore raises the sum as well.
    /// </summary>
    private static int CardsHeld => User.Mode.ManagerData.Sum(card => card.ManagerCount + 1);

    [Theory]
    [InlineData(false, 60003)]
    [InlineData(true, 69013)]
    public void A_first_key_gained_on_the_open_tab_replaces_the_gem_price_until_it_is_spent(bool inEvent, int chest)
    {
        Running.StockShop(inEvent).OpenShop(ShopTab.Chest);
        Assert.Equal(("0", "60"), (Driver.TextOf("GoldKeys"), Driver.TextOf("Box3/CashBtn")));

        // The key arrives while the tab is open, so both the counter and the button must change
        // without reopening the shop.
        User.SetReward(Config.RewardType.Item, Config.GOLD_KEY_ITEM_IDX, 1, refreshHUD: true);
        Assert.Equal("1", Driver.TextOf("GoldKeys"));
        Driver.Click("Box3/KeyBtn");
        Assert.Equal(chest, Running.WaitFor<PopupChest>().Chest.idx);
        Driver.ClickWhenReady("Chest/OneTryBtn");
        CloseBox();

        Assert.Equal("0", Driver.TextOf("GoldKeys"));
        // With the last key spent, the box has to be for sale for gems again.
        Assert.True(Driver.CanClick("Box3/CashBtn"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_free_chest_pays_for_a_whole_advertisement_and_then_cools_down_in_its_own_mode(bool inEvent)
    {
        Running.StockShop(inEvent).OpenShop(ShopTab.Chest);
        int before = CardsHeld;
        Driver.Click(FreeButton);
        Running.SkipAd();
        // The skipped advertisement is reported but gives no chest, and the button can be clicked
        // again straight away.
        Assert.Contains(Running.Reported(), line => line.EndsWith("ref=chest_4h skip=Y"));

        Driver.ClickWhenReady(FreeButton);
        Running.WatchAd();
        CloseBox();
        Assert.True(CardsHeld > before);
        Assert.False(Driver.Find(FreeButton).Require<Button>().Interactable);
        // The other mode's opening time must still have its default value, since the two
        // cool-downs are kept apart.
        Assert.Equal(default, User.ModeOf(!inEvent).ShopData.randomCardData.freeBoxTime);
    }

    [Fact]
    public void A_kill_just_after_the_free_opening_keeps_both_the_card_and_the_cool_down()
    {
        Running.StockShop(inEvent: false);
        Root.ShopSystem.InappPurchase("qor_kov_vip_01", 0, null);
        Running.OpenShop(ShopTab.Chest);
        int before = CardsHeld;

        Driver.Click("Box1/VipBtn");
        // After one step the draw is already recorded as owed to the player, though the opening
        // has not been played to its end.
        Running.Host.Step();
        // Read before the kill, as the count to expect. Single also demands that exactly one
        // ticket with one reward is waiting.
        int drawn = (int)User.Owed.DueTickets().Single().Rewards.Single().Count;
        Running.KillAndRestart();
        Running.Host.Run(1.2f);

        Assert.Equal(before + drawn, CardsHeld);
        Assert.True(User.ShopData.randomCardData.FBRemainTimeProperty.Value > 0);
    }

    [Fact]
    public void A_chest_chosen_in_the_shop_lies_over_it_and_leaves_it_in_sight()
    {
        PopupShop shop = Running.StockShop(inEvent: false).OpenShop(ShopTab.Chest);
        Driver.Click("Box3/CashBtn");
        Running.Host.RunUntil(() => UI.GetOpenPopupLastUI() is PopupChest { HasFinishedShowing: true });
        Assert.True(Driver.IsShown($"{shop.Node.Name}/closeBtn"));
    }

    [Fact]
    public void A_later_stage_sells_its_own_chests_in_the_same_shop()
    {
        // The shop is opened once at the earlier stage, so the later visit has to replace the
        // boxes already shown there.
        Running.StockShop(inEvent: false).OpenShop(ShopTab.Chest).HideImmediately();
        Running.JumpToStage(11).OpenShop(ShopTab.Chest);

        Driver.Click("Box2/CashBtn");
        Assert.Equal(60012, Running.WaitFor<PopupChest>().Chest.idx);
    }

    [Fact]
    public void The_bot_opens_the_free_chest_and_spends_its_keys_but_no_gems()
    {
        Running.StockShop(inEvent: false);
        User.EarnCash(500);
        User.SetReward(Config.RewardType.Item, Config.GOLD_KEY_ITEM_IDX, 11, refreshHUD: true);

        // Waiting for the popups to close as well lets the last opening finish before anything is
        // counted.
        new Bot(Running).PlayUntil(() => !VisitChests.IsDue && UI.GetOpenPopupCount() == 0);

        Assert.Equal(0, User.Mode.FindItem(Config.GOLD_KEY_ITEM_IDX)!.Count);
        Assert.NotEqual(default, User.ShopData.randomCardData.freeBoxTime);
        // Playing on may earn gems, so the balance only has to stay at or above the 500 given.
        Assert.True(User.Cash.Value >= 500);
    }

    /// <summary>
    /// The close button belongs to the summary at the end, so the opening is skipped to that point
    /// first. The half second afterwards lets the popup go away before the shop is used again.
    /// </summary>
    private void CloseBox()
    {
        Running.SkipToBoxSummary();
        Driver.ClickWhenReady("PopupGacha/closeBtn");
        Running.Host.Run(0.5f);
    }
}
