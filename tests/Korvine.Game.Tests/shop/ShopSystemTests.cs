/*
 * Checks when the shop opens packages, card offers and passes, how long they last and what
 * survives a kill. Tests bring about the condition, such as a stage, a purchase, an event level or
 * a moved clock, and then read the shop data of the user. Offered lists the packages of the mode
 * being played, so the same helper serves the main game and the event. Times are checked against
 * the game's clock, which StayAway moves on.
 */
using Qor;
using static Korvine.Tools.Packaged;

namespace Korvine.Game.Tests;

public sealed class ShopSystemTests : GameFixture
{
    private static ShopSystem Shop => Root.ShopSystem;

    /// <summary>
    /// Evaluated on each use, so it follows a change of mode, and it keeps the order in which the
    /// packages are stored.
    /// </summary>
    private static int[] Offered => [.. User.Mode.ShopData.packageDatas.Select(package => package.PackageIdx)];

    /// <summary>
    /// The purchases are made before the jump to the stage, and an empty string buys nothing. The
    /// last row shows that owning a VIP product keeps the VIP package from being offered.
    /// </summary>
    [Theory]
    [InlineData(4, "", new int[0])]
    [InlineData(5, "one", new[] { StarterKit })]
    [InlineData(8, "one two", new[] { StarterKit, 70701, ShopSystem.VipPackageIdx })]
    [InlineData(12, "qor_kov_vip_01", new[] { StarterKit, 70201 })]
    public void AStageOpensThePackagesThatAreDue(int stage, string bought, int[] expected)
    {
        foreach (string product in bought.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Shop.InappPurchase(product, 0, null);
        Running.JumpToStage(stage).KillAndRestart();

        Assert.Equal(expected, Offered);
        // A new offer runs for 7200 seconds, so above 7000 means that it has just begun, with some
        // room for the restart.
        Assert.All(User.ShopData.packageDatas, package => Assert.True(package.RemainTimeProperty.Value > 7000));
        // One report line is due for each package except the VIP one, so the stage 8 row expects
        // two for its three packages. The kill and restart must not add more.
        Assert.Equal(
            expected.Count(idx => idx != ShopSystem.VipPackageIdx),
            Running.Reported().Count(line => line.StartsWith("m_popup_inapp")));
    }

    [Fact]
    public void AClearOffersABoughtPackageAgainWithOtherContents()
    {
        Shop.AssignPackage(5);
        PackageData package = User.ShopData.FindPackage(StarterKit)!;
        for (int clear = 0; clear < 8; clear++)
        {
            // Noted anew in each round, so the contents must differ from the round just before,
            // not from all earlier ones.
            int group = package.PackagedRewardGroup;
            package.BuyPackage();
            package.StartTime = Now.AddDays(-1);
            // The package has been bought and its start lies a day back, far beyond its 7200
            // seconds, so this call has to start it over with a count of zero.
            Shop.AssignPackage(6);
            package.RefreshRemainTime();
            Assert.NotEqual(group, package.PackagedRewardGroup);
            Assert.Equal((0, 7200), (package.BuyCount, package.RemainTimeProperty.Value));
        }
    }

    /// <summary>
    /// The rows place the reset at six in the morning: taken after five there is one hour left,
    /// after six a full 24, and after 23 there are seven.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(6, 24)]
    [InlineData(23, 7)]
    public void ADailyPackageCountsDownToTheNextReset(int hourTaken, int hoursLeft)
    {
        var package = new PackageData { PackageIdx = 80001, StartTime = Now };
        User.ShopData.packageDatas.Add(package);
        Running.Host.StayAway(Now.Date.AddDays(1).AddHours(hourTaken).AddMinutes(1) - Now);
        package.BuyPackage();
        Running.Host.Run(5);
        // The package is taken one minute past the hour and five seconds are then played, so about
        // 65 seconds are missing from the full hours.
        Assert.InRange(hoursLeft * 3600 - package.RemainTimeProperty.Value, 62, 68);
    }

    [Fact]
    public void EventLevelsOpenTheirPackagesAlsoAfterAReload()
    {
        Running.WaitForEvent();
        Assert.True(User.Reset(0));
        Running.WaitForReload();
        Running.Host.Run(2);
        Assert.True(User.ShopData.randomCardData.FBRemainTimeProperty.Value < 1);

        InGame.StartEventGame();
        Running.WaitForMap();
        // Made only after the reset and reload, so the quest and the roulette level must still
        // reach the shop in the reloaded game.
        User.SetEventMainQuest(1, 0);
        User.EvtRouletteData.Level++;
        Assert.Equal([79101, 79201], Offered);
    }

    [Fact]
    public void CardOffersOpenWithTheThirdEventCardAndRenewAtNoonAndMidnight()
    {
        Running.EnterEvent();
        RandomCardData offers = User.EvtShopData.randomCardData;
        foreach (CardData card in Tables.Get<Card>().DataList.Where(card => card.shop_ratio != 0).Take(3))
        {
            // Checked before each card is added, which proves that neither the first nor the
            // second has opened the offers.
            Assert.Equal(default, offers.creatTime);
            User.EvtManagerData.Add(new ManagerData { ManagerIdx = card.idx, ManagerLv = 1 });
        }

        Assert.Equal(Now.Date.AddHours(12), offers.creatTime);
        // Moves exactly to the noon renewal, after which the next one must be due at midnight.
        Running.Host.StayAway(offers.creatTime - Now);
        Running.Host.Run(2);
        Assert.Equal(Now.Date.AddDays(1), offers.creatTime);
    }

    [Theory]
    [InlineData(ShopSystem.EventPassProduct, false)]
    [InlineData(ShopSystem.EventPassPremiumProduct, true)]
    public void APassOutlivesAKillButNotItsSeason(string product, bool isPremium)
    {
        Running.EnterEvent();
        Shop.InappPurchase(product, 0, () => User.EarnCash(7));
        var gems = User.Cash.Value;
        // One step lets the purchase be saved before the kill; the seven gems from its callback
        // must survive along with the pass.
        Running.Host.Step();
        Running.KillAndRestart();
        Assert.Equal((!isPremium, isPremium, gems), (Shop.EventPass, Shop.EventPassPremium, User.Cash.Value));

        Shop.InappPurchase(product, 0, null);
        // A second purchase raises the count to two, while the product is listed once among the
        // bought ones.
        Assert.Equal((true, 2, 1), (Shop.OnPass.Value, User.IAPCount, User.BuyInappIds.Count));
        User.ClearEventData();
        Assert.False(Shop.OnPass.Value || Shop.EventPass || Shop.EventPassPremium);
    }

    [Theory]
    [InlineData(Config.CASH_ITEM_IDX, "GotoShopBtn", "Not enough Gems")]
    [InlineData(60003, "closeBtn", "Not enough Boosters")]
    public void AShortageLeadsToTheShopOnlyByItsButton(int missing, string button, string title)
    {
        bool went = false;
        Running.Open<PopupInsufficient>(popup => popup.Set(missing, () => went = true));
        Assert.Equal(title, Driver.TextOf("PopupInsufficient/Title"));
        Driver.Click("PopupInsufficient/" + button);
        Running.Host.Run(1);

        Assert.Equal(button == "GotoShopBtn", went);
        // Closing without the shop button opens no shop, so the tab to compare with is null.
        Assert.Equal(went ? PopupShop.ShopTab.Currency : null, UI.GetUI<PopupShop>()?.defaultOpenTab);
        Assert.False(UI.IsShowing<PopupInsufficient>());
    }
}
