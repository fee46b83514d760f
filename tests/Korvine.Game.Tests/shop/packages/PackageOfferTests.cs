using Korvine.Engine;
using Korvine.Tools;

namespace Korvine.Game.Tests;

public sealed class PackageOfferTests : IDisposable
{
    private const int Starter = 70101;
    private const int SilverKey = 50001;

    private readonly HeadlessGame game = new HeadlessGame().StartPastTutorials().JumpToStage(4);

    private static int SilverKeys => User.Mode.FindItem(SilverKey)?.CountProperty.Value ?? 0;

    private static string[] Listed =>
    [
        .. UI.GetUI<PopupShop>()!.Node.GetAllInChildren<ShopComponentPackage>().Where(cell => cell.IsRunning)
            .Select(cell => cell.Node.Find("title")!.Require<Label>().Text),
    ];

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnOfferPaysTheGroupThatWasDrawnOnce(bool killed)
    {
        game.OfferPackages(Starter)[0].PackagedRewardGroup = 701013;
        (int gems, int keys) = (User.Cash.Value, SilverKeys);
        game.Host.Step();
        game.Driver.ClickWhenReady("PackageIcon");
        game.Host.Run(1);
        game.Driver.ClickWhenReady("package/PurchaseBtn");
        if (killed)
            game.KillAndRestart();
        else
            game.TakeReceipt();
        game.Host.Run(4);

        Assert.Equal((gems + 200, gems + 200, keys + 5), (User.Cash.Value, User.UICash.Value, SilverKeys));
        Assert.Equal(2, User.Mode.FindCard(43203)!.ManagerCount);
        Assert.Equal((1, 1), (User.ShopData.FindPackage(Starter)!.BuyCount, User.IAPPoint));
        Assert.False(UI.IsShowing<PopupPackage>());
        Assert.Contains(
            "m_purchase_inapp stage=004 season=000 type=package idx=70101 spot=popup purchasecount=1", game.Reported());
    }

    [Fact]
    public void ThePopupClosesWithItsOfferAndRefusesWhatIsNotOnSale()
    {
        PackageData offer = game.OfferPackages(Starter)[0];
        game.Open<PopupPackage>(popup => popup.Set(Starter));
        offer.StartTime = Now.AddSeconds(-7199);
        game.Host.Run(4);
        Assert.False(UI.IsShowing<PopupPackage>());

        foreach (int idx in new[] { Starter, 80002, 12345 })
        {
            UI.OpenUI<PopupPackage>(popup => popup.Set(idx));
            game.Host.Run(0.1f);
            Assert.Equal(0, UI.GetOpenPopupCount());
        }
    }

    [Fact]
    public void TheVipSaleShowsThePerksAndMakesVip()
    {
        game.OfferPackages(ShopSystem.VipPackageIdx);
        game.Host.Step();
        game.Driver.ClickWhenReady("VIPSale");
        game.Host.Run(1);
        game.Driver.ClickWhenReady("EtcButton");
        game.WaitFor<PopupVip>().Hide();
        game.Driver.ClickWhenReady("vipsale/PurchaseBtn");
        game.TakeReceipt();

        Assert.True(Root.ShopSystem.VIP);
        Assert.Equal(0, UI.GetOpenPopupCount());
    }

    [Fact]
    public void TheShopListsRunningOffersFirstAndKeepsSellingTheRest()
    {
        game.OfferPackages(70201, ShopSystem.VipPackageIdx, 80002, Starter)[0].BuyPackage();
        int keys = SilverKeys;
        game.Driver.ClickWhenReady("ShopBtn");
        game.Host.Run(1);
        Assert.Equal(["Starter Kit", "Ring of Keys", "Treat Hamper", "Pocket Money"], Listed);

        for (int tap = 0; tap < 3; tap++)
        {
            game.Driver.ClickWhenReady("Packages/PurchaseBtn");
            game.TakeReceipt();
        }

        Assert.Equal(["Ring of Keys", "Treat Hamper", "Pocket Money"], Listed);
        Assert.Equal((keys + 5 + 20 + 20, 3), (SilverKeys, User.IAPPoint));
    }

    [Fact]
    public void TheBannerSellsTheNewestEventOfferForTwoPointsAndThenTheNext()
    {
        game.JumpToStage(8).EnterEvent();
        User.EvtShopData.packageDatas.Clear();
        PackageData older = game.OfferPackages(79103)[0];
        game.Host.Run(1);
        game.ShowPackageBanner(79102, 79201);
        int hotdogs = User.Hotdog.Value;
        game.Driver.ClickWhenReady("banner");
        game.Driver.ClickWhenReady("package/PurchaseBtn");
        game.Host.Run(1);
        Assert.Equal((hotdogs + 600, 2), (User.Hotdog.Value, User.IAPPoint));
        Assert.Equal("Home Stretch", game.Driver.TextOf("banner/Title"));

        older.StartTime = Now.AddDays(-1);
        game.Host.Run(1.5f);
        Assert.False(game.Driver.IsShown("banner"));
    }
}
