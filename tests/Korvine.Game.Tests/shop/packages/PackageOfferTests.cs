/*
 * Sells package offers through their popup, the shop list and the event banner, and checks what
 * each pays and when it disappears. Every test starts at stage 4 from the constructor, puts offers
 * on sale with OfferPackages and then acts through the driver. Some tests change the returned
 * PackageData directly, its reward group or its start time, which makes a drawn reward predictable
 * and an offer end without a long wait. Listed and ShownSlotsOf read the shop as the player sees
 * it, so the popup must be open before they are used.
 */
using Korvine.Engine;
using static Korvine.Tools.Packaged;

namespace Korvine.Game.Tests;

public sealed class PackageOfferTests : GameFixture
{
    public PackageOfferTests() => Running.JumpToStage(4);

    /// <summary>
    /// A mode that holds no such item yet counts as zero keys.
    /// </summary>
    private static int SilverKeys => User.Mode.FindItem(Config.NORMAL_KEY_ITEM_IDX)?.CountProperty.Value ?? 0;

    /// <summary>
    /// Takes only running cells, in the order of the node tree, which is the order the list is
    /// checked in.
    /// </summary>
    private static string[] Listed =>
    [
        .. UI.GetUI<PopupShop>()!.Node.GetAllInChildren<ShopComponentPackage>().Where(cell => cell.IsRunning)
            .Select(cell => cell.Node.Find("title")!.Require<Label>().Text),
    ];

    /// <summary>
    /// Throws unless exactly one running cell has the title, so a missing or doubled package fails
    /// here and not in the comparison.
    /// </summary>
    private static string[] ShownSlotsOf(string title) =>
    [
        .. UI.GetUI<PopupShop>()!.Node.GetAllInChildren<ShopComponentPackage>()
            .Single(cell => cell.IsRunning && cell.Node.Find("title")!.Require<Label>().Text == title)
            .Node.GetAllInChildren<PackageSlot>().Where(slot => slot.IsRunning)
            .Select(slot => string.Join(" ", slot.Node.GetAllInChildren<Label>().Where(label => label.IsRunning).Select(label => label.Text))),
    ];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnOfferPaysTheGroupThatWasDrawnOnce(bool killed)
    {
        // Overwrites the drawn group with a fixed one, so the reward is known: 200 gems, 5 silver
        // keys and two managers of card 43203.
        Running.OfferPackages(StarterKit)[0].PackagedRewardGroup = 701013;
        (int gems, int keys) = (User.Cash.Value, SilverKeys);
        Running.Host.Step();
        Driver.ClickWhenReady("PackageIcon");
        Running.Host.Run(1);
        Driver.ClickWhenReady("package/PurchaseBtn");
        if (killed)
            Running.KillAndRestart();
        else
            Running.TakeReceipt();
        // Gives the shown gem count time to catch up, since UICash is compared along with Cash.
        Running.Host.Run(4);

        Assert.Equal((gems + 200, gems + 200, keys + 5), (User.Cash.Value, User.UICash.Value, SilverKeys));
        Assert.Equal(2, User.Mode.FindCard(43203)!.ManagerCount);
        Assert.Equal((1, 1), (User.ShopData.FindPackage(StarterKit)!.BuyCount, User.IAPPoint));
        Assert.False(UI.IsShowing<PopupPackage>());
        Assert.Contains(
            "m_purchase_inapp stage=004 season=000 type=package idx=70101 spot=popup purchasecount=1", Running.Reported());
    }

    [Fact]
    public void ThePopupClosesWithItsOfferAndRefusesWhatIsNotOnSale()
    {
        PackageData offer = Running.OfferPackages(StarterKit)[0];
        Running.Open<PopupPackage>(popup => popup.Set(StarterKit));
        // Having started 7199 seconds ago, the offer runs out within the four seconds that follow,
        // while its popup is open.
        offer.StartTime = Now.AddSeconds(-7199);
        Running.Host.Run(4);
        Assert.False(UI.IsShowing<PopupPackage>());

        // The first index is the offer that has just ended; the popup must also close by itself
        // for the two that were never put on sale here.
        foreach (int idx in new[] { StarterKit, 80002, 12345 })
        {
            UI.OpenUI<PopupPackage>(popup => popup.Set(idx));
            Running.Host.Run(0.1f);
            Assert.Equal(0, UI.GetOpenPopupCount());
        }
    }

    /// <summary>Each slot shows how many it gives and the item's own name, a booster's with its strength.</summary>
    [Fact]
    public void ASlotShowsItsCountAndTheItemsName()
    {
        Driver.ClickWhenReady("ShopBtn");
        Running.Host.Run(1);

        Assert.Equal(["x5 Tuna Booster x5", "x2 Catnip Booster x10", "x1 Goldfish Booster x20"], ShownSlotsOf("Treat Hamper"));
        Assert.Equal(["x20 Silver Key", "x10 Gold Key", "x10 Guild Key"], ShownSlotsOf("Ring of Keys"));
    }

    [Fact]
    public void TheVipSaleShowsThePerksAndMakesVip()
    {
        Running.OfferPackages(ShopSystem.VipPackageIdx);
        Running.Host.Step();
        Driver.ClickWhenReady("VIPSale");
        Running.Host.Run(1);
        Driver.ClickWhenReady("EtcButton");
        // The perks popup opened from the sale has to go before the sale's own button can be
        // reached.
        Running.WaitFor<PopupVip>().Hide();
        Driver.ClickWhenReady("vipsale/PurchaseBtn");
        Running.TakeReceipt();

        Assert.True(Root.ShopSystem.VIP);
        Assert.Equal(0, UI.GetOpenPopupCount());
    }

    [Fact]
    public void TheShopListsRunningOffersFirstAndKeepsSellingTheRest()
    {
        // The first offer is bought at once and so is missing from the list below. The keys are
        // counted only afterwards, and the three points at the end come from the taps alone.
        Running.OfferPackages(70201, ShopSystem.VipPackageIdx, 80002, StarterKit)[0].BuyPackage();
        int keys = SilverKeys;
        Driver.ClickWhenReady("ShopBtn");
        Running.Host.Run(1);
        Assert.Equal(["Starter Kit", "Ring of Keys", "Treat Hamper", "Pocket Money"], Listed);

        for (int tap = 0; tap < 3; tap++)
        {
            // The click takes the first purchase button in the list: Starter Kit for 5 keys, which
            // then leaves the list, and after that Ring of Keys twice for 20 each.
            Driver.ClickWhenReady("Packages/PurchaseBtn");
            Running.TakeReceipt();
        }

        Assert.Equal(["Ring of Keys", "Treat Hamper", "Pocket Money"], Listed);
        Assert.Equal((keys + 5 + 20 + 20, 3), (SilverKeys, User.IAPPoint));
    }

    [Fact]
    public void TheBannerSellsTheNewestEventOfferForTwoPointsAndThenTheNext()
    {
        Running.JumpToStage(8).EnterEvent();
        // Removes the offers the event brought along, which could otherwise take the banner; it
        // has to happen before the older one is added.
        User.EvtShopData.packageDatas.Clear();
        PackageData older = Running.OfferPackages(79103)[0];
        // Lets time pass, so the offers added next start later and count as newer.
        Running.Host.Run(1);
        Running.ShowPackageBanner(79102, 79201);
        int hotdogs = User.Hotdog.Value;
        Driver.ClickWhenReady("banner");
        Driver.ClickWhenReady("package/PurchaseBtn");
        Running.Host.Run(1);
        Assert.Equal((hotdogs + 600, 2), (User.Hotdog.Value, User.IAPPoint));
        Assert.Equal("Home Stretch", Driver.TextOf("banner/Title"));

        // Moving the start back a day ends this offer too, and the banner must go with it.
        older.StartTime = Now.AddDays(-1);
        Running.Host.Run(1.5f);
        Assert.False(Driver.IsShown("banner"));
    }
}
