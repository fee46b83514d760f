using Korvine.Engine;
using Korvine.Tools;
using Qor;
using static Korvine.Game.PopupShop;

namespace Korvine.Game.Tests;

public sealed class CardOfferTests : IDisposable
{
    private readonly HeadlessGame game = new HeadlessGame().StartPastTutorials();

    private static RandomCardData Offer => User.Mode.ShopData.randomCardData;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_card_is_sold_once_for_the_hotdogs_of_the_mode_and_stays_sold(bool inEvent)
    {
        game.StockShop(inEvent).OpenShop(ShopTab.Chest);
        Assert.Equal(3, Enumerable.Range(0, 3).Select(Offer.GetItemIdx).Distinct().Count());
        CardData card = Tables.Get<Card>().GetData(Offer.itemIdx2);

        User.EarnHotDog(card.hotdog_price - 1);
        game.Driver.Click("Offer2/BuyBtn");
        game.WaitFor<PopupInsufficient>().HideImmediately();
        User.EarnHotDog(1);
        game.Driver.Click("Offer2/BuyBtn");

        Assert.Equal((0, 1), (User.Hotdog.Value, User.GetManagerData(card.idx)!.ManagerCount));
        Assert.False(game.Driver.IsShown("Offer2"));
        Assert.Contains(game.Reported(), line => line.EndsWith($"quantity={card.hotdog_price} ref=shop_card_{card.grade}"));
        game.KillAndRestart();
        Assert.Equal(-1, User.ModeOf(inEvent).ShopData.randomCardData.itemIdx2);
    }

    [Fact]
    public void A_renewal_redraws_the_open_tab()
    {
        game.StockShop(inEvent: false).OpenShop(ShopTab.Chest);
        User.EarnHotDog(10000);
        for (int slot = 1; slot <= 3; slot++)
        {
            game.Driver.Click($"Offer{slot}/BuyBtn");
            game.Host.Run(1);
            UI.CloseUI<PopupNewCard>();
            UI.CloseUI<PopupReward>();
            game.Host.Run(1);
        }

        Assert.True(game.Driver.IsShown("randomCard/Off"));

        Offer.creatTime = Now;
        game.Host.Run(2.2f);

        Assert.False(game.Driver.IsShown("randomCard/Off"));
        for (int slot = 0; slot < 3; slot++)
            Assert.Equal(Offer.GetItemIdx(slot), game.Driver.Find($"Offer{slot + 1}/card").Require<ItemCard>().Idx);
    }

    [Fact]
    public void Refreshes_cost_a_whole_advertisement_or_nothing_for_a_vip_and_run_out()
    {
        game.StockShop(inEvent: false).OpenShop(ShopTab.Chest);
        game.Driver.Click("randomCard/ADButton");
        game.SkipAd();
        Assert.Equal(3, Offer.refreshCnt);
        game.Driver.ClickWhenReady("randomCard/ADButton");
        game.WatchAd();
        Assert.StartsWith("2<", game.Driver.TextOf("randomCard/ADButton"));

        Root.ShopSystem.InappPurchase("qor_kov_vip_01", 0, null);
        game.Host.Run(1.2f);
        game.Driver.Click("randomCard/VipBtn");
        game.Driver.Click("randomCard/VipBtn");
        Assert.Equal(0, Offer.refreshCnt);
        Assert.False(game.Driver.Find("randomCard/VipBtn").Require<Button>().Interactable);
    }

    [Fact]
    public void The_offer_appears_in_a_shop_that_was_visited_before_it_opened()
    {
        PopupShop shop = game.OpenShop(ShopTab.Chest);
        Assert.False(game.Driver.IsShown("randomCard"));
        shop.HideImmediately();

        game.StockShop(inEvent: false).OpenShop(ShopTab.Chest);
        Assert.True(game.Driver.CanClick("Offer1/BuyBtn"));
    }
}
