/*
 * Follows VIP from the offer to the purchase and on to its end. OpenOffer clears the screen and
 * opens the popup in its permanent or weekly form, BuyWeek buys through it, and SkipsAds asks for
 * a rewarded advertisement to see whether VIP is in force. Moving the clock or killing the game
 * between these steps shows what was saved and what runs out.
 */
using Korvine.Tools;

namespace Korvine.Game.Tests;

public sealed class VipTests : IDisposable
{
    private readonly HeadlessGame game = new HeadlessGame { Settings = new() { CurrencyCode = "BRL" } }.StartPastTutorials();

    private static ShopSystem Shop => Root.ShopSystem;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The stage and the hours away decide the product: at stage 8 the second offer still stands
    /// after 23 hours and has given way to the usual one after 25. Only the promotion adds gems.
    /// </summary>
    [Theory]
    [InlineData(5, 0, "qor_kov_vip_01_fea", 90001, 0)]
    [InlineData(6, 0, "qor_kov_vip_promotion_fea", 90005, 200)]
    [InlineData(8, 23, "qor_kov_vip_02_fea", 90004, 0)]
    [InlineData(8, 25, "qor_kov_vip_01_fea", 90001, 0)]
    public void TheOfferOfTheMomentIsGrantedOnceThoughTheGameIsKilled(int stage, int hours, string product, int idx, int gems)
    {
        game.JumpToStage(stage).Restart(TimeSpan.FromHours(hours));
        var before = User.Cash.Value;
        OpenOffer(week: false);
        Assert.Equal(gems > 0, game.Driver.IsShown("vip/PromotionObj"));
        game.Driver.Click("vip/PurchaseBtn");
        // No frame is run between the click and the kill, so the purchase has to be completed by
        // the next start if it was not before.
        game.KillAndRestart();
        game.Host.Run(3);

        Assert.Equal([product], User.BuyInappIds);
        Assert.Equal((before + gems, 1, 1), (User.Cash.Value, User.IAPCount, User.IAPPoint));
        Assert.Single(game.Reported(), line => line.EndsWith($"type=vip idx={idx} spot=shop purchasecount=1"));
        Assert.True(SkipsAds());

        OpenOffer(week: true);
        Assert.Equal("Active", game.Driver.TextOf("vip/PurchaseBtn/Caption"));
    }

    [Fact]
    public void WeeksAddUpOutliveAKillAndRunOutWhileTheOfferShows()
    {
        BuyWeek();
        game.Restart(TimeSpan.FromDays(4));
        BuyWeek();
        game.KillAndRestart();
        game.Host.Run(1);
        OpenOffer(week: true);
        // Four of the first seven days are used, leaving three; the second week makes ten, and the
        // seconds played since turn that into 9d 23h.
        Assert.Equal("9d 23h", game.Driver.TextOf("vip_7Days/txtRemainTime/Value"));
        Assert.True(SkipsAds());

        game.StayAway(TimeSpan.FromDays(10));
        game.Host.Run(2);
        Assert.True(game.Driver.IsShown("vip_7Days/bubbleOffered"));
        Assert.False(SkipsAds());
    }

    [Fact]
    public void PermanentVipOutlastsAWeek()
    {
        BuyWeek();
        Shop.InappPurchase(ShopSystem.PermanentVipIds[0], 0, null);
        game.StayAway(TimeSpan.FromDays(8));
        game.Host.Run(2);
        // Eight days exhaust the week, so its remaining time is zero while VIP itself stays on.
        Assert.Equal((true, 0), (Shop.VIP, Shop.RemainVIPTime.Value));
    }

    [Fact]
    public void EveryFifthAdOffersVipUntilItIsBought()
    {
        Assert.False(IconShowsAfter(ads: 4));
        Assert.True(IconShowsAfter(ads: 1));
        Assert.True(IconShowsAfter(ads: 4));
        // The offer's time is over after five minutes. The four advertisements seen while it
        // showed do not count towards the next, which again needs a full five.
        game.StayAway(TimeSpan.FromMinutes(5));
        Assert.False(IconShowsAfter(ads: 0));
        Assert.False(IconShowsAfter(ads: 4));
        Assert.True(IconShowsAfter(ads: 1));
        BuyWeek();
        Assert.False(IconShowsAfter(ads: 5));

        // Adds the given number of advertisements and plays two seconds before looking; zero just
        // looks at the present state.
        bool IconShowsAfter(int ads)
        {
            for (int ad = 0; ad < ads; ad++)
                Shop.AddADCount();
            game.Host.Run(2);
            return Shop.OnVipCooltime.Value > 0;
        }
    }

    /// <summary>
    /// True only if the reward callback reports success before ShowRewardAD returns, which is the
    /// case when no advertisement has to be watched.
    /// </summary>
    private static bool SkipsAds()
    {
        bool earned = false;
        Ads.ShowRewardAD(ok => earned = ok);
        return earned;
    }

    private void OpenOffer(bool week)
    {
        // Popups opened by the start are given time to appear and then to close, so that none lies
        // over the offer.
        game.Host.Run(1);
        UI.ClosePopupAll();
        game.Host.Run(1);
        game.Open<PopupVip>(popup => popup.Init(week));
    }

    private void BuyWeek()
    {
        OpenOffer(week: true);
        game.Driver.Click("vip_7Days/PurchaseBtn");
    }
}
