using Korvine.Tools;
using Qor;
using static Korvine.Game.PopupShop;

namespace Korvine.Game.Tests;

public sealed class CurrencyPackTests : IDisposable
{
    private readonly HeadlessGame game = new HeadlessGame().StartPastTutorials();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_gem_pack_ends_the_bonus_of_all_and_a_kill_loses_no_gems(bool inEvent)
    {
        game.StockShop(inEvent).OpenShop(ShopTab.Currency);
        game.Driver.Click("Pack80302/PurchaseBtn");
        Assert.Equal(1100, User.Cash.Value);
        Assert.False(game.Driver.IsShown("firstPurchaseObj") || game.Driver.IsShown("Pack80301/firstPurchase"));

        game.TakeReceipt().Driver.ClickWhenReady("Pack80301/PurchaseBtn");
        game.Host.Step();
        Assert.Single(game.Reported(), line => line.StartsWith("m_purchase_gembonus"));
        Assert.Contains(game.Reported(), line => line.EndsWith("type=gem idx=80301 spot=shop purchasecount=2"));
        game.KillAndRestart();
        Assert.Equal(1200, User.Cash.Value);
    }

    [Theory]
    [InlineData(false, 80201, "hotdog")]
    [InlineData(false, 80402, "booster")]
    [InlineData(false, 80101, "warp")]
    [InlineData(true, 89201, "warp")]
    [InlineData(true, 80402, "booster")]
    [InlineData(true, 89101, "warp")]
    public void A_pack_for_gems_pays_into_the_mode_only_when_its_price_is_covered(bool inEvent, int idx, string kind)
    {
        game.StockShop(inEvent).BuildUp(managers: 1);
        ShopCurrencyData pack = Tables.Get<ShopCurrency>().GetData(idx);
        BigInteger Held() =>
            pack.IsTimeWarp ? User.Money.Value : User.Mode.FindItem(pack.reward_idx)?.Count ?? User.Hotdog.Value;
        OpenAt(pack.reward_idx);
        game.Host.Run(1);

        User.EarnCash(pack.price_value - 1);
        game.Driver.Click($"Pack{idx}/PurchaseBtn");
        game.WaitFor<PopupInsufficient>().HideImmediately();
        game.Host.Run(1);
        Assert.False(UI.IsShowing<PopupReward>());
        User.EarnCash(1);
        BigInteger before = Held();
        game.Driver.Click($"Pack{idx}/PurchaseBtn");

        Assert.True(pack.Amount > 0);
        Assert.Equal((0, pack.Amount), (User.Cash.Value, Held() - before));
        Assert.Single(game.Reported(), line => line.EndsWith($"quantity={pack.price_value} ref={kind}_{idx}"));
    }
}
