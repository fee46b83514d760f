/*
 * Buys one thing of each kind and checks the receipt popup that follows. Buy carries out the
 * purchase and returns the texts and gems to expect, worked out from the game's own tables where
 * amounts are involved; Shown reads the texts really on screen. The theory compares the two, then
 * checks that the saved gem count moves at once and the HUD's count after the receipt is taken. A
 * second test looks at how the receipt lies over the shop.
 */
using Korvine.Engine;
using Qor;
using static Korvine.Game.PopupShop;
using static Korvine.Tools.Packaged;

namespace Korvine.Game.Tests;

public sealed class ReceiptTests : GameFixture
{
    /// <summary>
    /// Runs before each test case, so every purchase starts at stage 8.
    /// </summary>
    public ReceiptTests() => Running.JumpToStage(8);

    /// <summary>
    /// Whatever was bought is granted and saved at once, shown in the reward popup, and reaches the HUD's counters only when
    /// the popup has been tapped away.
    /// </summary>
    [Theory]
    [InlineData("gem pack")]
    [InlineData("package")]
    [InlineData("VIP")]
    [InlineData("piggy bank")]
    [InlineData("free daily package")]
    [InlineData("premium pass")]
    [InlineData("card offer")]
    public void EveryPurchaseShowsWhatItGave(string purchase)
    {
        // Popups that the stage jump brought up are closed first, so that they cannot cover what
        // Buy clicks.
        Running.Host.Run(1);
        UI.ClosePopupAll();
        int gems = User.Cash.Value;
        (string[] shown, int gemsGiven) = Buy(purchase);

        PopupReward receipt = Running.WaitFor<PopupReward>();
        Assert.Equal(shown, Shown(receipt));
        // Cash already holds the purchase while UICash still shows the old count; for a pack of 80
        // gems bought with 20 in hand that is 100 against 20.
        Assert.Equal((gems + gemsGiven, gems), (User.Cash.Value, User.UICash.Value));
        Running.TakeReceipt();
        Assert.Equal(gems + gemsGiven, User.UICash.Value);
        Assert.False(UI.IsShowing<PopupReward>());
    }

    /// <summary>The shop stays where the player left it under the receipt, where a reward of another kind hides the popup below.</summary>
    [Fact]
    public void AReceiptLiesOverTheShopWhichStaysWhereThePlayerLeftIt()
    {
        PopupShop shop = Running.OpenShop(ShopTab.Currency);
        Driver.ClickWhenReady("Pack80302/PurchaseBtn");
        // The visibility check has to wait until the receipt has finished showing, since the popup
        // below could still be in sight during the transition.
        Running.Host.RunUntil(() => UI.GetOpenPopupLastUI() is PopupReward { HasFinishedShowing: true });
        Assert.True(Driver.IsShown($"{shop.Node.Name}/closeBtn"));

        Running.TakeReceipt();
        Assert.Same(shop, UI.GetOpenPopupLastUI());
        Assert.False(shop.IsClosed);

        // Opened as NORMAL, the same kind of popup must hide the shop's close button, which the
        // purchase receipt left visible.
        PopupReward.Open(User.Owed.Owe(new Reward(Config.RewardType.Currency, Config.CASH_ITEM_IDX, 5)), PopupReward.REWARD_TYPE.NORMAL);
        Running.Host.RunUntil(() => UI.GetOpenPopupLastUI() is PopupReward { HasFinishedShowing: true });
        Assert.False(Driver.IsShown($"{shop.Node.Name}/closeBtn"));
    }

    /// <summary>
    /// Formats through the game's own AmountText, so the expected text follows the reward's kind
    /// and item as the popup's does.
    /// </summary>
    private static string Amount(Reward reward) => "x" + UtilityVerdane.AmountText((int)reward.Kind, reward.Idx, reward.Count);

    /// <summary>
    /// Rewards other than gems add nothing; the sum is taken as long and then narrowed, so a
    /// purchase's gems must fit an int.
    /// </summary>
    private static int GemsIn(IEnumerable<Reward> rewards) =>
        (int)rewards.Where(reward => reward.IsGems).Sum(reward => (long)reward.Count);

    /// <summary>
    /// The or belongs to the name pattern, so a label of either name must also be running. The
    /// result keeps the order of the node tree, which the comparison with the expected texts
    /// depends on.
    /// </summary>
    private static string[] Shown(PopupReward receipt) =>
    [
        .. receipt.Node.GetAllInChildren<Label>()
            .Where(label => label.IsRunning && label.Node.Name is "count" or "RewardValue")
            .Select(label => label.Text),
    ];

    /// <summary>
    /// Expected texts come back in display order, with the gems to be added to the balance. A name
    /// without a case of its own ends in the card offer, so a misspelt purchase would test that
    /// instead of failing.
    /// </summary>
    private (string[] Shown, int Gems) Buy(string purchase)
    {
        switch (purchase)
        {
            case "gem pack":
                {
                    ShopCurrencyData pack = Tables.Get<ShopCurrency>().GetData(80302);
                    // Read before the click, because the purchase itself ends the first-purchase
                    // state and with it the choice of amount.
                    int amount = pack.IsFirstPurchase ? pack.first_currency_value : pack.currency_value;
                    Running.OpenShop(ShopTab.Currency);
                    Driver.ClickWhenReady("Pack80302/PurchaseBtn");
                    return ([Amount(new Reward(Config.RewardType.Currency, pack.reward_idx, amount))], amount);
                }

            case "package":
                {
                    // Pins the contents to one known group, so that the expected rewards can be
                    // listed from the same number.
                    Running.OfferPackages(StarterKit)[0].PackagedRewardGroup = 701013;
                    Running.Open<PopupPackage>(popup => popup.Set(StarterKit));
                    Driver.ClickWhenReady("package/PurchaseBtn");
                    Reward[] contents = PackageContents.Of(701013);
                    return ([.. contents.Select(Amount)], GemsIn(contents));
                }

            case "VIP":
                Running.Open<PopupVip>(popup => popup.Init(false));
                Driver.ClickWhenReady("vip/PurchaseBtn");
                return ([Loc.Text("str_vip_forever")], 0);

            case "piggy bank":
                {
                    // Fills the bank by exactly the amount at which it can be bought, and the same
                    // amount is expected back in gems.
                    int saved = Define.Value("piggy_bank_active");
                    User.AddPiggyCash(saved);
                    Running.Open<PopupPiggyBank>();
                    Driver.ClickWhenReady("PopupPiggyBank/PurchaseBtn");
                    return ([Amount(new Reward(Config.RewardType.Currency, Config.CASH_ITEM_IDX, saved))], saved);
                }

            case "free daily package":
                {
                    Driver.ClickWhenReady("DailyPackageBtn");
                    Running.Host.Run(1);
                    Driver.ClickWhenReady("AdsBtn");
                    Running.WatchAd();
                    // The expected contents come from the first free package in the list, whose
                    // button was paid for with a watched advertisement.
                    ShopPackageData free = DailyPackages.Singles.First(DailyPackages.IsFree);
                    Reward[] contents = PackageContents.Of(free.reward_group[0]);
                    return ([.. contents.Select(Amount)], GemsIn(contents));
                }

            case "premium pass":
                {
                    Running.EnterEvent().Host.Run(1);
                    // Entering the event can leave popups open, which would lie over the pass
                    // popup.
                    UI.ClosePopupAll();
                    Running.Open<PopupEventPremiumPassInfo>();
                    Driver.ClickWhenReady("PremiumPassBtn");
                    EventPass pass = Tables.Get<EventPass>();
                    // The daily tickets come after the gifts, and the pass's own name goes before
                    // both in the expected texts.
                    Reward[] bonuses = [.. pass.Gifts.Append(pass.DailyTickets).Select(bonus => (Reward)bonus)];
                    return ([Loc.Text("str_event_premium_pass"), .. bonuses.Select(Amount)], 0);
                }

            default:
                {
                    Running.StockShop(inEvent: false).OpenShop(ShopTab.Chest);
                    int card = User.ShopData.randomCardData.itemIdx1;
                    // The player is given the offered card beforehand, so the purchase adds a copy
                    // to a card already held; the hotdogs then cover its price.
                    User.SetReward(Config.RewardType.Card, card, 1, refreshHUD: true);
                    User.EarnHotDog(Tables.Get<Card>().GetData(card).hotdog_price);
                    Driver.ClickWhenReady("Offer1/BuyBtn");
                    return (["x1"], 0);
                }
        }
    }
}
