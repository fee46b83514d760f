/*
 * Buys and renews the three card offers in the shop's chest tab. StockShop prepares a mode in
 * which the offers are open, the tests click through the tab, and Offer gives the stored data to
 * compare with the screen. Sold cards, hotdog costs, renewals and the limited refreshes are
 * checked, some in both the main game and the event.
 */
using Korvine.Engine;
using Qor;
using static Korvine.Game.PopupShop;

namespace Korvine.Game.Tests;

public sealed class CardOfferTests : GameFixture
{
    /// <summary>
    /// Looked up on each use, so it is the offer of the mode now being played and stays right after
    /// a renewal.
    /// </summary>
    private static RandomCardData Offer => User.Mode.ShopData.randomCardData;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_card_is_sold_once_for_the_hotdogs_of_the_mode_and_stays_sold(bool inEvent)
    {
        Running.StockShop(inEvent).OpenShop(ShopTab.Chest);
        Assert.Equal(3, Enumerable.Range(0, 3).Select(Offer.GetItemIdx).Distinct().Count());
        CardData card = Tables.Get<Card>().GetData(Offer.itemIdx2);

        // One hotdog short of the price must lead to the shortage popup; the single one added
        // afterwards makes the price exact, which leaves zero after the purchase.
        User.EarnHotDog(card.hotdog_price - 1);
        Driver.Click("Offer2/BuyBtn");
        Running.WaitFor<PopupInsufficient>().HideImmediately();
        User.EarnHotDog(1);
        Driver.Click("Offer2/BuyBtn");

        Assert.Equal((0, 1), (User.Hotdog.Value, User.GetManagerData(card.idx)!.ManagerCount));
        Assert.False(Driver.IsShown("Offer2"));
        Assert.Contains(Running.Reported(), line => line.EndsWith($"quantity={card.hotdog_price} ref=shop_card_{card.grade}"));
        Running.KillAndRestart();
        // A sold slot is stored as -1, and that has to be so after the kill too.
        Assert.Equal(-1, User.ModeOf(inEvent).ShopData.randomCardData.itemIdx2);
    }

    [Fact]
    public void A_renewal_redraws_the_open_tab()
    {
        Running.StockShop(inEvent: false).OpenShop(ShopTab.Chest);
        User.EarnHotDog(10000);
        for (int slot = 1; slot <= 3; slot++)
        {
            Driver.Click($"Offer{slot}/BuyBtn");
            Running.Host.Run(1);
            // A purchase can show the new card, the reward or both, and whatever is left open
            // would cover the next offer's button.
            UI.CloseUI<PopupNewCard>();
            UI.CloseUI<PopupReward>();
            Running.Host.Run(1);
        }

        Assert.True(Driver.IsShown("randomCard/Off"));

        // Setting the renewal time to the present makes it due, and the tab stays open so that it
        // must notice by itself.
        Offer.creatTime = Now;
        Running.Host.Run(2.2f);

        Assert.False(Driver.IsShown("randomCard/Off"));
        // Slots count from zero in the data but from one in the node names.
        for (int slot = 0; slot < 3; slot++)
            Assert.Equal(Offer.GetItemIdx(slot), Driver.Find($"Offer{slot + 1}/card").Require<ItemCard>().Idx);
    }

    [Fact]
    public void Refreshes_cost_a_whole_advertisement_or_nothing_for_a_vip_and_run_out()
    {
        Running.StockShop(inEvent: false).OpenShop(ShopTab.Chest);
        Driver.Click("randomCard/ADButton");
        Running.SkipAd();
        // A skipped advertisement uses up no refresh, so all three remain; the one watched next
        // brings them to two.
        Assert.Equal(3, Offer.refreshCnt);
        Driver.ClickWhenReady("randomCard/ADButton");
        Running.WatchAd();
        Assert.StartsWith("2<", Driver.TextOf("randomCard/ADButton"));

        Root.ShopSystem.InappPurchase("qor_kov_vip_01", 0, null);
        Running.Host.Run(1.2f);
        // As VIP the two refreshes left are used without an advertisement, which takes the count
        // to zero and disables the button.
        Driver.Click("randomCard/VipBtn");
        Driver.Click("randomCard/VipBtn");
        Assert.Equal(0, Offer.refreshCnt);
        Assert.False(Driver.Find("randomCard/VipBtn").Require<Button>().Interactable);
    }

    [Fact]
    public void The_offer_appears_in_a_shop_that_was_visited_before_it_opened()
    {
        PopupShop shop = Running.OpenShop(ShopTab.Chest);
        Assert.False(Driver.IsShown("randomCard"));
        // The shop is hidden, not thrown away by a restart, so the second visit has to bring in
        // the offer that the first one lacked.
        shop.HideImmediately();

        Running.StockShop(inEvent: false).OpenShop(ShopTab.Chest);
        Assert.True(Driver.CanClick("Offer1/BuyBtn"));
    }
}
