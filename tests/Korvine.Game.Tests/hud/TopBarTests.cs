/*
 * Checks the HUD's top bar: its three counters, the way from a counter to the shop, and the
 * shortcuts that vanish while the HUD's sorting is saved. The counters show the User.UI values, so
 * tests set or refresh those before reading the text.
 */
using Korvine.Engine;
using Qor;

namespace Korvine.Game.Tests;

public sealed class TopBarTests : RuleFixture
{
    [Fact]
    public void TheCountersFollowTheModeBeingPlayed()
    {
        (User.UIMoney.Value, User.UIHotdog.Value, User.UICash.Value) = (1_234_567, 45678, 98765);
        Assert.Equal([Utility.CalculateMoneyToString(1_234_567), "45678", "98765"], Counters());

        EnterSeason();
        User.EarnHotDog(7);
        // The earned amount reaches the display value here and the text with SyncData. The season
        // keeps its own count, so 7 is shown and not 45685.
        User.RefreshUICurrency();
        UI.GetUI<HUD>()!.SyncData();
        Assert.Equal("7", Counters()[1]);
        Assert.Equal(Config.Instance.GetColor("Event_Color_01"), Driver.Find("HUD/Money").Require<Image>().Color);
        Assert.False(Driver.IsShown("WorldBtn"));
    }

    [Theory]
    [InlineData(3, 0, false)]
    [InlineData(4, 0, true)]
    [InlineData(1, 1, true)]
    public void ACounterLeadsToTheShopOnceThatIsOpen(int stage, int rebirths, bool opens)
    {
        (User.StageIdx.Value, User.Rebirth) = (stage, rebirths);
        Driver.Click("HUD/Cash");
        Running.Host.Run(0.5f);
        // While the shop is closed no popup exists, so both sides are null.
        Assert.Equal(opens ? PopupShop.ShopTab.Currency : null, UI.GetUI<PopupShop>()?.defaultOpenTab);
    }

    [Fact]
    public void TheShortcutsReturnWithTheLastRestore()
    {
        HUD hud = UI.GetUI<HUD>()!;
        // Saved twice, so one recovery must not yet bring the shortcuts back; saves and recoveries
        // have to pair up.
        hud.SaveOringSortingData();
        hud.SaveOringSortingData();
        hud.RecoverySortingData();
        Assert.False(Driver.IsShown("OptionBtn") || Driver.IsShown("WorldBtn"));

        hud.RecoverySortingData();
        Driver.Click("OptionBtn");
        Running.WaitFor<PopupOption>();
    }

    private string[] Counters() => [Driver.TextOf("HUD/Money"), Driver.TextOf("HUD/Hotdog"), Driver.TextOf("HUD/Cash")];
}
