/*
 * Buys currency packs by clicking through the running shop and checks the balances, the reported
 * lines and the layout. Each test first brings the game to a known state, then opens the shop at a
 * tab or at a currency, clicks a pack's button and reads User. The expected gem balances are
 * absolute, so they also depend on what the setup leaves: the tests that pay in gems can end at
 * zero only if they start there.
 */
using Korvine.Tools;
using Qor;
using static Korvine.Game.PopupShop;

namespace Korvine.Game.Tests;

public sealed class CurrencyPackTests : GameFixture
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_gem_pack_ends_the_bonus_of_all_and_a_kill_loses_no_gems(bool inEvent)
    {
        Running.StockShop(inEvent).OpenShop(ShopTab.Currency);
        Driver.Click("Pack80302/PurchaseBtn");
        Assert.Equal(1100, User.Cash.Value);
        Assert.False(Driver.IsShown("firstPurchaseObj") || Driver.IsShown("Pack80301/firstPurchase"));

        // With the bonus used up by the other pack, this one adds its plain 100 gems, 1100 to
        // 1200. The step after the click lets the game run once before its reports are read and it
        // is killed.
        Running.TakeReceipt().Driver.ClickWhenReady("Pack80301/PurchaseBtn");
        Running.Host.Step();
        Assert.Single(Running.Reported(), line => line.StartsWith("m_purchase_gembonus"));
        Assert.Contains(Running.Reported(), line => line.EndsWith("type=gem idx=80301 spot=shop purchasecount=2"));
        Running.KillAndRestart();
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
        Running.StockShop(inEvent).BuildUp(managers: 1);
        ShopCurrencyData pack = Tables.Get<ShopCurrency>().GetData(idx);
        // Looks where the reward lands: money for a time warp, otherwise the item's count, or the
        // hotdog balance when the mode holds no such item.
        BigInteger Held() =>
            pack.IsTimeWarp ? User.Money.Value : User.Mode.FindItem(pack.reward_idx)?.Count ?? User.Hotdog.Value;
        OpenAt(pack.reward_idx);
        Running.Host.Run(1);

        // One gem short must bring up the popup for insufficient gems and no reward; the single
        // gem added later makes the price exact.
        User.EarnCash(pack.price_value - 1);
        Driver.Click($"Pack{idx}/PurchaseBtn");
        Running.WaitFor<PopupInsufficient>().HideImmediately();
        Running.Host.Run(1);
        Assert.False(UI.IsShowing<PopupReward>());
        User.EarnCash(1);
        BigInteger before = Held();
        Driver.Click($"Pack{idx}/PurchaseBtn");

        // Keeps the next check from passing on a pack that gives nothing, where a difference of
        // zero would match.
        Assert.True(pack.Amount > 0);
        Assert.Equal((0, pack.Amount), (User.Cash.Value, Held() - before));
        Assert.Single(Running.Reported(), line => line.EndsWith($"quantity={pack.price_value} ref={kind}_{idx}"));
    }

    // Moving on leaves the money behind, so a time warp bought meanwhile would be lost at once; other packs still sell.
    [Theory]
    [InlineData(80101, false)]
    [InlineData(80201, true)]
    public void While_the_next_stage_waits_no_money_is_sold(int idx, bool sells)
    {
        Running.JumpToStage(1).SkipQuestsUntil(() => ClearStages.IsDue);
        ShopCurrencyData pack = Tables.Get<ShopCurrency>().GetData(idx);
        User.EarnCash(pack.price_value);
        (BigInteger money, BigInteger hotdogs) = (User.Money.Value, User.Hotdog.Value);
        OpenAt(pack.reward_idx);
        Running.Host.Run(1);

        Driver.Click($"Pack{idx}/PurchaseBtn");
        Running.Host.Run(0.2f);

        // A refused pack keeps the gems and shows a toast; a sold one takes the whole price and
        // shows none.
        Assert.Equal(sells ? 0 : pack.price_value, User.Cash.Value);
        Assert.Equal(money, User.Money.Value);
        Assert.Equal(sells ? hotdogs + pack.currency_value : hotdogs, User.Hotdog.Value);
        Assert.Equal(!sells, UI.IsShowing<ToastMessagePopup>());
    }

    [Fact]
    public void The_end_of_the_first_purchase_offer_leaves_the_packs_where_they_are_seen()
    {
        Running.StockShop(inEvent: false);
        OpenAt(Config.CASH_ITEM_IDX);
        Running.Host.Run(1);
        float pack = Driver.Find("Pack80301").WorldRect.Max.Y;

        Driver.Click("Pack80301/PurchaseBtn");
        Running.Host.Run(1);

        Assert.False(Driver.IsShown("firstPurchaseObj"));
        // Compared to one decimal place, so that rounding in the layout does not count as a move.
        Assert.Equal(pack, Driver.Find("Pack80301").WorldRect.Max.Y, 1);
    }
}
