/*
 * Drives the shop popup as a whole: which content each tab shows in the normal game and in the
 * event, where the shop opens, and how a currency leads to its packs. The tests open it by three
 * routes, directly, from the HUD buttons or through OpenAt, and then read the node tree through
 * Shown or the driver.
 */
using static Korvine.Game.PopupShop;

namespace Korvine.Game.Tests;

public sealed class ShopPopupTests : GameFixture
{
    /// <summary>
    /// Single also checks the rule that exactly one content is active; with none or two it throws.
    /// </summary>
    private string Shown => UI.GetUI<PopupShop>()!.Node.Find("Contents")!.Children.Single(content => content.Active).Name;

    [Theory]
    [InlineData(false, "Chests x1, Packs x1, Vip x1, Packages x1")]
    [InlineData(true, "EventChests x1, EventPacks x1, Vip x1, EventPackages x2")]
    public void Each_tab_shows_the_content_of_the_mode_and_the_tower_is_for_the_normal_game(bool inEvent, string expected)
    {
        Running.StockShop(inEvent).Open<PopupShop>();

        List<string> seen = [];
        foreach (ShopTab tab in new[] { ShopTab.Chest, ShopTab.Currency, ShopTab.Vip, ShopTab.Package })
        {
            Driver.Click($"Shop/{tab}Tab");
            // Joins the content's name and the points shown beside it, as in "Packs x1"; only the
            // event's packages show x2.
            seen.Add($"{Shown} {Driver.TextOf("Shop/textPurchaseMileage")}");
        }

        Assert.Equal(expected, string.Join(", ", seen));
        Driver.Click("Shop/iapTowerBtn");
        // Loading counts as opened, because the popup may not exist yet right after the click.
        Assert.Equal(!inEvent, UI.IsLoading<PopupIAPTower>() || UI.GetUI<PopupIAPTower>() is not null);
    }

    [Fact]
    public void The_top_bar_is_raised_while_the_shop_shows_and_the_next_visit_starts_at_the_packages()
    {
        Running.StockShop(inEvent: false).Driver.Click("HUD/Cash");
        Running.WaitFor<PopupShop>();
        Assert.Equal("Packs", Shown);
        Assert.True(Driver.CanClick("HUD/Cash"));

        Driver.ClickWhenReady("Shop/closeBtn");
        Running.Host.Run(0.5f);
        Assert.False(UI.GetUI<HUD>()!.IsRaised);

        // The last visit was at the packs, so this shows that the tab is not remembered.
        Driver.Click("HUDBottom/ShopBtn");
        Running.WaitFor<PopupShop>();
        Assert.Equal("Packages", Shown);
    }

    [Theory]
    [InlineData(false, Config.CASH_ITEM_IDX, 80306)]
    [InlineData(false, Config.HOTDOG_ITEM_IDX, 80201)]
    [InlineData(false, 60003, 80402)]
    [InlineData(false, Config.MONEY_ITEM_IDX, 80103)]
    [InlineData(true, Config.EVENT_HOTDOG_ITEM_IDX, 89201)]
    public void Opening_at_a_currency_brings_its_packs_into_reach_and_points_at_them_for_a_while(bool inEvent, int idx, int pack)
    {
        Running.StockShop(inEvent);
        OpenAt(idx);
        Running.Host.Run(1);
        Assert.True(Driver.CanClick($"Pack{pack}/PurchaseBtn"));
        Assert.True(Driver.IsShown($"Pack{pack}/NotiArrow/Tip"));

        // The arrow is there after one second and gone after four, so it must last somewhere
        // between.
        Running.Host.Run(3);
        Assert.False(Driver.IsShown($"Pack{pack}/NotiArrow/Tip"));
    }
}
