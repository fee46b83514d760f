/*
 * Trades spare card copies for hotdogs or for another card, and follows each trade from picking to
 * payment. Running.StartTrade starts the offer on the open tab, time is passed with StayAway or
 * Restart, and ClaimBtn collects the result. Running trades live in User.ExchangeData, or in
 * User.EvtExchangeData during an event, and leave the list once they are claimed. Restarts between
 * the steps check that payment and time left are saved.
 */
using Korvine.Engine;
using static Korvine.Game.GameNotificationSystem;

namespace Korvine.Game.Tests;

public sealed class CardExchangeTests : GameFixture
{
    private const int Plain = 42101;
    private const int Rare = 42201;
    /// <summary>
    /// Popup node paths start with this name, which keeps a button apart from one of the same name
    /// in another popup.
    /// </summary>
    private const string Popup = "PopupCardExchange";

    /// <summary>
    /// Looks the running card trade up anew at each use, so a value read after time has passed is
    /// current; it is null when no such trade runs.
    /// </summary>
    private static ExchangeData? CardTrade => ExchangeData.Current(ExchangeData.ForCard);

    private string Gauge => Text("curPointText") + Text("maxPointText");

    /// <summary>
    /// The hotdog trade takes 30 minutes and the card trade 60. After 40 minutes the first can be
    /// claimed and the second has 20 left, which a further absence of 20 uses up.
    /// </summary>
    [Fact]
    public void BothTradesRunAcrossARestartAndPayOnce()
    {
        Running.GiveCard(Plain, spare: 12);
        Running.Open<PopupCardInventory>();
        Driver.ClickWhenReady("PopupCardInventory/ExchangeBtn");
        Running.WaitFor<PopupCardExchange>();
        Running.StartTrade();
        // The clock may tick between the start and this reading, so anything from 29m 50s up to
        // 30m 0s passes.
        Assert.Matches("^(30m 0s|29m 5.s)$", Text("remainTimeObj"));
        Click("CardTab");
        Running.StartTrade();
        // The card to be won is fixed when the trade starts, so it can be compared with what is
        // paid out after the restarts.
        int drawn = CardTrade!.exchangeReward;
        var hotdogs = User.Hotdog.Value;
        Assert.True(Driver.IsShown($"{Popup}/LockObj/Why"));

        Running.Restart(TimeSpan.FromMinutes(40));
        Running.Open<PopupCardExchange>();
        // Two trades at six points have used up the twelve copies, each copy of this card being
        // worth one point.
        Assert.Equal(0, User.GetManagerData(Plain)!.ManagerCount);
        Click("ClaimBtn");
        // Killing the game straight after the claim shows that the payment was saved. The sum of
        // exactly 60 hotdogs at the end would be wrong if it were lost or paid again.
        Running.KillAndRestart();
        Running.Open<PopupCardExchange>();
        Assert.Equal("0/6", Gauge);
        Click("CardTab");
        Assert.Matches("^(20m 0s|19m 5.s)$", Text("remainTimeObj"));

        Running.StayAway(TimeSpan.FromMinutes(20));
        Running.Host.Run(2);
        Assert.True(Driver.IsShown($"{Popup}/CardTab/Dot"));
        Click("ClaimBtn");
        Running.WaitFor<PopupNewCard>();
        Assert.Equal(
        [
            "m_exchange_hotdog stage=001 season=000 isfin=N",
            "m_exchange_card stage=001 season=000 type=1 grade=2 isfin=N",
            "m_exchange_hotdog stage=001 season=000 isfin=Y",
            "m_exchange_card stage=001 season=000 type=1 grade=2 isfin=Y",
        ], Running.Reported().Where(line => line.StartsWith("m_exchange", StringComparison.Ordinal)));
        Running.KillAndRestart();

        Assert.Empty(User.ExchangeData);
        Assert.Equal(hotdogs + 60, User.Hotdog.Value);
        Assert.Equal((1, 0), (User.GetManagerData(drawn)!.ManagerLv, User.GetManagerData(drawn)!.ManagerCount));
        Assert.DoesNotContain(User.GameNotifications, badge =>
            badge.Category is NotificationCategory.CardExchangeHotdog or NotificationCategory.CardExchangeComplete);
    }

    /// <summary>
    /// At level 3 the first three spare copies belong to the threshold, so the first card has none
    /// to give and is not listed. Plain can give two at one point each, and Rare four at three
    /// points each.
    /// </summary>
    [Fact]
    public void PickingStopsAtTheLevelsCopiesAndAtThePrice()
    {
        Running.GiveCard(41101, level: 3, spare: 3);
        Running.GiveCard(Plain, level: 3, spare: 5);
        Running.GiveCard(Rare, spare: 4);
        PopupCardExchange popup = Running.Open<PopupCardExchange>();
        ItemCard[] cells = [.. popup.Node.GetAllInChildren<ItemCard>().Where(cell => cell.IsRunning)];
        Assert.Equal([Plain, Rare], cells.Select(cell => cell.Idx));

        // The automatic choice takes two Plain and one Rare, 2 + 3 = 5 points, and stops there,
        // below the price.
        Click("autoSelectBtn");
        Assert.Equal("5/6", Gauge);
        Assert.False(Driver.Find($"{Popup}/exchangeBtn").Require<Button>().Interactable);
        // Plain has no copy left to give, the first tap on Rare raises 5 to 8, and the second is
        // refused because the price of 6 is reached.
        foreach (ItemCard cell in (ItemCard[])[cells[0], cells[1], cells[1]])
            Driver.Click(cell.Node);
        Assert.Equal("8/6", Gauge);

        Click("exchangeBtn");
        Driver.ClickWhenReady("PopupCardExchangeConfirm/closeBtn");
        Running.Host.Run(1);
        Assert.Empty(User.ExchangeData);
        // One Plain goes back, leaving 1 + 2 * 3 = 7 points, still enough for the price.
        Click("deselectBtn");
        Assert.Equal("7/6", Gauge);

        Click("exchangeBtn");
        Running.WaitFor<PopupCardExchangeConfirm>();
        Button confirm = Driver.Find("PopupCardExchangeConfirm/ExchangeBtn").Require<Button>();
        // Two presses in a row must start one trade and charge once: Plain falls from 5 to 4 and
        // Rare from 4 to 2.
        confirm.Invoke();
        confirm.Invoke();
        Assert.Single(User.ExchangeData);
        Assert.Equal((4, 2), (User.GetManagerData(Plain)!.ManagerCount, User.GetManagerData(Rare)!.ManagerCount));
    }

    [Fact]
    public void TheCarouselChoosesTheOfferAndClearsTheSelection()
    {
        Running.GiveCard(Plain, spare: 30);
        Running.Open<PopupCardExchange>();
        Click("autoSelectBtn");
        Vector2 middle = Driver.Aim(Driver.Find($"{Popup}/Offers"));
        // Dragging to the left brings up the next offer, at 20 points. The copies picked for the
        // former offer are dropped, so the gauge restarts at 0.
        Driver.Drag(middle, middle - new Vector2(240, 0), seconds: 1);
        Assert.Equal("0/20", Gauge);

        Running.StartTrade();
        Assert.Equal((102, 240), (User.ExchangeData[0].exchangeIdx, User.ExchangeData[0].exchangeCount));

        Click("CardTab");
        Running.Host.Run(1);
        Driver.ClickAt(Driver.Aim(Driver.Find($"{Popup}/CardPage/Offers/Content").Children[1]));
        Running.StartTrade();
        Assert.Equal(105, CardTrade!.exchangeIdx);
    }

    /// <summary>
    /// An ad that is broken off leaves the time as it was, while one watched to the end completes
    /// the 30 minutes. The restart shows that the shortened time is saved.
    /// </summary>
    [Fact]
    public void OnlyAWatchedAdShortensATrade()
    {
        Running.GiveCard(Plain, spare: 6);
        Running.Open<PopupCardExchange>();
        Running.StartTrade();

        Click("adsBtn");
        Running.SkipAd();
        Assert.False(Driver.IsShown($"{Popup}/ClaimBtn"));
        Click("adsBtn");
        Running.WatchAd();

        Assert.True(Driver.IsShown($"{Popup}/ClaimBtn"));
        Assert.Contains("m_ad_reward stage=001 season=000 ref=exchange_h skip=Y", Running.Reported());
        Running.KillAndRestart();
        Assert.True(User.ExchangeData[0].SecondsLeft <= 0);
    }

    [Fact]
    public void AVipShortensATradeWithEveryTap()
    {
        Root.ShopSystem.VIP = true;
        Running.GiveCard(Plain, spare: 6);
        Running.Open<PopupCardExchange>();
        Click("CardTab");
        Running.StartTrade();
        Assert.False(Driver.IsShown($"{Popup}/adsBtn"));

        // Each tap takes off half an hour: the card trade of 60 minutes falls to about 1800
        // seconds, and the second tap finishes it.
        Click("vipBtn");
        Assert.InRange(CardTrade!.SecondsLeft, 1790, 1800);
        Click("vipBtn");

        Assert.True(Driver.IsShown($"{Popup}/ClaimBtn"));
    }

    [Fact]
    public void ACardFirstWonWhileTheExchangeIsOpenListsItsSpareCopiesAndFliesTheCopyToTheCards()
    {
        Running.GiveCard(Plain, spare: 6);
        PopupCardExchange popup = Running.Open<PopupCardExchange>();
        Click("CardTab");
        Running.StartTrade();
        int drawn = CardTrade!.exchangeReward;
        // Owning the card before the claim turns the prize into a spare copy, which the open popup
        // has to add to its list without being opened again.
        Running.GiveCard(drawn);

        Running.StayAway(TimeSpan.FromHours(1));
        Click("ClaimBtn");

        Assert.Equal(drawn, popup.GetInventoryCardFirst()?.Idx);
        Running.Host.Run(0.5f);
        Assert.Equal("1", Driver.TextOf("itemCnt"));
    }

    [Fact]
    public void AnEventTradePaysTheEventsHotdogs()
    {
        Running.JumpToStage(5).EnterEvent();
        Running.GiveCard(Plain, spare: 6);
        Running.Open<PopupCardExchange>();
        Running.StartTrade();
        Assert.Empty(User.ExchangeData);
        Assert.Equal(Config.EVENT_HOTDOG_ITEM_IDX, Assert.Single(User.EvtExchangeData).Row.reward_idx);
        // Read after entering the event, so the 60 are measured on the balance that the event
        // uses.
        var hotdogs = User.Hotdog.Value;

        Running.StayAway(TimeSpan.FromMinutes(30));
        Click("ClaimBtn");

        Assert.Equal(hotdogs + 60, User.Hotdog.Value);
        Assert.Empty(User.EvtExchangeData);
    }

    private void Click(string name) => Driver.ClickWhenReady($"{Popup}/{name}");

    private string Text(string name) => Driver.TextOf($"{Popup}/{name}");
}
