using Korvine.Engine;
using Korvine.Tools;
using static Korvine.Game.GameNotificationSystem;

namespace Korvine.Game.Tests;

public sealed class CardExchangeTests : IDisposable
{
    private const int Plain = 42101;
    private const int Rare = 42201;
    private const string Popup = "PopupCardExchange";

    private readonly HeadlessGame game = new HeadlessGame().StartPastTutorials();

    private static ExchangeData? CardTrade => ExchangeData.Current(ExchangeData.ForCard);

    private string Gauge => Text("curPointText") + Text("maxPointText");

    public void Dispose() => game.Dispose();

    [Fact]
    public void BothTradesRunAcrossARestartAndPayOnce()
    {
        game.GiveCard(Plain, spare: 12);
        game.Open<PopupCardInventory>();
        game.Driver.ClickWhenReady("PopupCardInventory/ExchangeBtn");
        game.WaitFor<PopupCardExchange>();
        game.StartTrade();
        Assert.Matches("^(30m 0s|29m 5.s)$", Text("remainTimeObj"));
        Click("CardTab");
        game.StartTrade();
        int drawn = CardTrade!.exchangeReward;
        var hotdogs = User.Hotdog.Value;
        Assert.True(game.Driver.IsShown($"{Popup}/LockObj/Why"));

        game.Restart(TimeSpan.FromMinutes(40));
        game.Open<PopupCardExchange>();
        Assert.Equal(0, User.GetManagerData(Plain)!.ManagerCount);
        Click("ClaimBtn");
        game.KillAndRestart();
        game.Open<PopupCardExchange>();
        Assert.Equal("0/6", Gauge);
        Click("CardTab");
        Assert.Matches("^(20m 0s|19m 5.s)$", Text("remainTimeObj"));

        game.StayAway(TimeSpan.FromMinutes(20));
        game.Host.Run(2);
        Assert.True(game.Driver.IsShown($"{Popup}/CardTab/Dot"));
        Click("ClaimBtn");
        game.WaitFor<PopupNewCard>();
        Assert.Equal(
        [
            "m_exchange_hotdog stage=001 season=000 isfin=N",
            "m_exchange_card stage=001 season=000 type=1 grade=2 isfin=N",
            "m_exchange_hotdog stage=001 season=000 isfin=Y",
            "m_exchange_card stage=001 season=000 type=1 grade=2 isfin=Y",
        ], game.Reported().Where(line => line.StartsWith("m_exchange", StringComparison.Ordinal)));
        game.KillAndRestart();

        Assert.Empty(User.ExchangeData);
        Assert.Equal(hotdogs + 60, User.Hotdog.Value);
        Assert.Equal((1, 0), (User.GetManagerData(drawn)!.ManagerLv, User.GetManagerData(drawn)!.ManagerCount));
        Assert.DoesNotContain(User.GameNotifications, badge =>
            badge.Category is NotificationCategory.CardExchangeHotdog or NotificationCategory.CardExchangeComplete);
    }

    [Fact]
    public void PickingStopsAtTheLevelsCopiesAndAtThePrice()
    {
        game.GiveCard(41101, level: 3, spare: 3);
        game.GiveCard(Plain, level: 3, spare: 5);
        game.GiveCard(Rare, spare: 4);
        PopupCardExchange popup = game.Open<PopupCardExchange>();
        ItemCard[] cells = [.. popup.Node.GetAllInChildren<ItemCard>().Where(cell => cell.IsRunning)];
        Assert.Equal([Plain, Rare], cells.Select(cell => cell.Idx));

        Click("autoSelectBtn");
        Assert.Equal("5/6", Gauge);
        Assert.False(game.Driver.Find($"{Popup}/exchangeBtn").Require<Button>().Interactable);
        foreach (ItemCard cell in (ItemCard[])[cells[0], cells[1], cells[1]])
            game.Driver.Click(cell.Node);
        Assert.Equal("8/6", Gauge);

        Click("exchangeBtn");
        game.Driver.ClickWhenReady("PopupCardExchangeConfirm/closeBtn");
        game.Host.Run(1);
        Assert.Empty(User.ExchangeData);
        Click("deselectBtn");
        Assert.Equal("7/6", Gauge);

        Click("exchangeBtn");
        game.WaitFor<PopupCardExchangeConfirm>();
        Button confirm = game.Driver.Find("PopupCardExchangeConfirm/ExchangeBtn").Require<Button>();
        confirm.Invoke();
        confirm.Invoke();
        Assert.Single(User.ExchangeData);
        Assert.Equal((4, 2), (User.GetManagerData(Plain)!.ManagerCount, User.GetManagerData(Rare)!.ManagerCount));
    }

    [Fact]
    public void TheCarouselChoosesTheOfferAndClearsTheSelection()
    {
        game.GiveCard(Plain, spare: 30);
        game.Open<PopupCardExchange>();
        Click("autoSelectBtn");
        Vector2 middle = game.Driver.Aim(game.Driver.Find($"{Popup}/Offers"));
        game.Driver.Drag(middle, middle - new Vector2(240, 0), seconds: 1);
        Assert.Equal("0/20", Gauge);

        game.StartTrade();
        Assert.Equal((102, 240), (User.ExchangeData[0].exchangeIdx, User.ExchangeData[0].exchangeCount));

        Click("CardTab");
        game.Host.Run(1);
        game.Driver.ClickAt(middle + new Vector2(260, 0));
        game.StartTrade();
        Assert.Equal(105, CardTrade!.exchangeIdx);
    }

    [Fact]
    public void OnlyAWatchedAdShortensATrade()
    {
        game.GiveCard(Plain, spare: 6);
        game.Open<PopupCardExchange>();
        game.StartTrade();

        Click("adsBtn");
        game.SkipAd();
        Assert.False(game.Driver.IsShown($"{Popup}/ClaimBtn"));
        Click("adsBtn");
        game.WatchAd();

        Assert.True(game.Driver.IsShown($"{Popup}/ClaimBtn"));
        Assert.Contains("m_ad_reward stage=001 season=000 ref=exchange_h skip=Y", game.Reported());
        game.KillAndRestart();
        Assert.True(User.ExchangeData[0].SecondsLeft <= 0);
    }

    [Fact]
    public void AVipShortensATradeWithEveryTap()
    {
        Root.ShopSystem.VIP = true;
        game.GiveCard(Plain, spare: 6);
        game.Open<PopupCardExchange>();
        Click("CardTab");
        game.StartTrade();
        Assert.False(game.Driver.IsShown($"{Popup}/adsBtn"));

        Click("vipBtn");
        Assert.InRange(CardTrade!.SecondsLeft, 1790, 1800);
        Click("vipBtn");

        Assert.True(game.Driver.IsShown($"{Popup}/ClaimBtn"));
    }

    [Fact]
    public void ACardFirstWonWhileTheExchangeIsOpenListsItsSpareCopies()
    {
        game.GiveCard(Plain, spare: 6);
        PopupCardExchange popup = game.Open<PopupCardExchange>();
        Click("CardTab");
        game.StartTrade();
        int drawn = CardTrade!.exchangeReward;
        game.GiveCard(drawn);

        game.StayAway(TimeSpan.FromHours(1));
        Click("ClaimBtn");

        Assert.Equal(drawn, popup.GetInventoryCardFirst()?.Idx);
    }

    [Fact]
    public void AnEventTradePaysTheEventsHotdogs()
    {
        game.JumpToStage(5).EnterEvent();
        game.GiveCard(Plain, spare: 6);
        game.Open<PopupCardExchange>();
        game.StartTrade();
        Assert.Empty(User.ExchangeData);
        Assert.Equal(Config.EVENT_HOTDOG_ITEM_IDX, Assert.Single(User.EvtExchangeData).Row.reward_idx);
        var hotdogs = User.Hotdog.Value;

        game.StayAway(TimeSpan.FromMinutes(30));
        Click("ClaimBtn");

        Assert.Equal(hotdogs + 60, User.Hotdog.Value);
        Assert.Empty(User.EvtExchangeData);
    }

    private void Click(string name) => game.Driver.ClickWhenReady($"{Popup}/{name}");

    private string Text(string name) => game.Driver.TextOf($"{Popup}/{name}");
}
