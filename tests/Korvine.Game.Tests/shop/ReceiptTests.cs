using Korvine.Engine;
using Korvine.Tools;
using Qor;
using static Korvine.Game.PopupShop;

namespace Korvine.Game.Tests;

public sealed class ReceiptTests : IDisposable
{
    private const int StarterKit = 70101;

    private readonly HeadlessGame game = new HeadlessGame().StartPastTutorials().JumpToStage(8);

    public void Dispose() => game.Dispose();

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
        game.Host.Run(1);
        UI.ClosePopupAll();
        int gems = User.Cash.Value;
        (string[] shown, int gemsGiven) = Buy(purchase);

        PopupReward receipt = game.WaitFor<PopupReward>();
        Assert.Equal(shown, Shown(receipt));
        Assert.Equal((gems + gemsGiven, gems), (User.Cash.Value, User.UICash.Value));
        game.TakeReceipt();
        Assert.Equal(gems + gemsGiven, User.UICash.Value);
        Assert.False(UI.IsShowing<PopupReward>());
    }

    private static string Amount(Reward reward) => "x" + UtilityVerdane.AmountText((int)reward.Kind, reward.Idx, reward.Count);

    private static int GemsIn(IEnumerable<Reward> rewards) =>
        (int)rewards.Where(reward => reward.IsGems).Sum(reward => (long)reward.Count);

    private static string[] Shown(PopupReward receipt) =>
    [
        .. receipt.Node.GetAllInChildren<Label>()
            .Where(label => label.IsRunning && label.Node.Name is "count" or "RewardValue")
            .Select(label => label.Text),
    ];

    private (string[] Shown, int Gems) Buy(string purchase)
    {
        switch (purchase)
        {
            case "gem pack":
                {
                    ShopCurrencyData pack = Tables.Get<ShopCurrency>().GetData(80302);
                    int amount = pack.IsFirstPurchase ? pack.first_currency_value : pack.currency_value;
                    game.OpenShop(ShopTab.Currency);
                    game.Driver.ClickWhenReady("Pack80302/PurchaseBtn");
                    return ([Amount(new Reward(Config.RewardType.Currency, pack.reward_idx, amount))], amount);
                }

            case "package":
                {
                    game.OfferPackages(StarterKit)[0].PackagedRewardGroup = 701013;
                    game.Open<PopupPackage>(popup => popup.Set(StarterKit));
                    game.Driver.ClickWhenReady("package/PurchaseBtn");
                    Reward[] contents = PackageContents.Of(701013);
                    return ([.. contents.Select(Amount)], GemsIn(contents));
                }

            case "VIP":
                game.Open<PopupVip>(popup => popup.Init(false));
                game.Driver.ClickWhenReady("vip/PurchaseBtn");
                return ([Loc.Text("str_vip_forever")], 0);

            case "piggy bank":
                {
                    int saved = Define.Value("piggy_bank_active");
                    User.AddPiggyCash(saved);
                    game.Open<PopupPiggyBank>();
                    game.Driver.ClickWhenReady("PopupPiggyBank/PurchaseBtn");
                    return ([Amount(new Reward(Config.RewardType.Currency, Config.CASH_ITEM_IDX, saved))], saved);
                }

            case "free daily package":
                {
                    game.Driver.ClickWhenReady("DailyPackageBtn");
                    game.Host.Run(1);
                    game.Driver.ClickWhenReady("AdsBtn");
                    game.WatchAd();
                    ShopPackageData free = DailyPackages.Singles.First(DailyPackages.IsFree);
                    Reward[] contents = PackageContents.Of(free.reward_group[0]);
                    return ([.. contents.Select(Amount)], GemsIn(contents));
                }

            case "premium pass":
                {
                    game.EnterEvent().Host.Run(1);
                    UI.ClosePopupAll();
                    game.Open<PopupEventPremiumPassInfo>();
                    game.Driver.ClickWhenReady("PremiumPassBtn");
                    EventPass pass = Tables.Get<EventPass>();
                    Reward[] bonuses = [.. pass.Gifts.Append(pass.DailyTickets).Select(bonus => (Reward)bonus)];
                    return ([Loc.Text("str_event_premium_pass"), .. bonuses.Select(Amount)], 0);
                }

            default:
                {
                    game.StockShop(inEvent: false).OpenShop(ShopTab.Chest);
                    int card = User.ShopData.randomCardData.itemIdx1;
                    User.SetReward(Config.RewardType.Card, card, 1, refreshHUD: true);
                    User.EarnHotDog(Tables.Get<Card>().GetData(card).hotdog_price);
                    game.Driver.ClickWhenReady("Offer1/BuyBtn");
                    return (["x1"], 0);
                }
        }
    }
}
