using Korvine.Engine;
using Korvine.Tools;
using Qor;

namespace Korvine.Game.Tests;

public sealed class BottomBarTests : IDisposable
{
    private readonly HeadlessGame game = new HeadlessGame().StartPastTutorials();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryButtonOpensItsScreen()
    {
        game.WaitForEvent().JumpToStage(8);
        Opens<PopupCardInventory>("InvenBtn");
        Opens<PopupShop>("ShopBtn");
        Opens<PopupBoostToken>("BoostBtn");
        Opens<PopupAbility>("SharedBtn");
        Opens<PopupBook>("CollectionBtn");
        Opens<PopupDailyPackage>("DailyPackageBtn");
        Opens<PopupPiggyBank>("PiggyBtn");
        Opens<PopupEventEnter>("EventBtn");
    }

    [Theory]
    [InlineData(2, false, false)]
    [InlineData(3, true, false)]
    [InlineData(4, true, true)]
    public void FeaturesOpenWithTheirStages(int stage, bool abilities, bool shop)
    {
        game.JumpToStage(stage);

        Assert.Equal("Lv.7", game.Driver.TextOf("EventBtn"));
        Assert.All(["PiggyBtn", "DailyPackageBtn"], button => Assert.Equal(shop, game.Driver.IsShown(button)));
        Assert.Equal(abilities, TapOpens<PopupAbility>("SharedBtn"));
        Assert.Equal(shop, TapOpens<PopupShop>("ShopBtn"));
    }

    [Fact]
    public void OnItsFirstStageTheEventWaitsForTwoRooms()
    {
        game.WaitForEvent().BeginStage(7, System.Numerics.BigInteger.Pow(10, 60));
        game.OpenNextRoom();
        Assert.False(game.Driver.IsShown("EventNotiObj") || game.Driver.Find("EventBtn").Require<Button>().Interactable);

        game.OpenNextRoom();
        Assert.True(game.Driver.IsShown("EventNotiObj") && game.Driver.Find("EventBtn").Require<Button>().Interactable);
    }

    [Fact]
    public void TheEventCountdownGoesOnPastTheStart()
    {
        game.WaitForEvent().JumpToStage(8);

        Root.EventManager.EventTimeProperty.Value = 0;
        Assert.Equal("Event", game.Driver.TextOf("EventBtn/Image"));
        Root.EventManager.EventTimeProperty.Value = 7200;
        Assert.Equal(Utility.GetTimeStringFormattingShort(7200), game.Driver.TextOf("EventBtn/Image"));
    }

    [Fact]
    public void TheEventHasItsTrackAndAWayHome()
    {
        game.JumpToStage(8).EnterEvent();
        Assert.DoesNotContain(["EventBtn", "CollectionBtn", "DailyPackageBtn"], game.Driver.IsShown);
        Opens<PopupEventProgress>($"EventBoostObj/{User.EventIdx.Value:D2}");
        game.WaitFor<PopupEventProgress>().Hide();

        game.Driver.ClickWhenReady("HomeBtn");
        game.WaitForMap();
        Assert.True(!GameRoot.isEventMode && game.Driver.IsShown("EventBtn"));
    }

    [Fact]
    public void EachBoostCountsDownAndLeavesTheCaption()
    {
        game.JumpToStage(2);
        for (int boost = 0; boost < 2; boost++)
        {
            Root.BuffManager.SetBoostEndTime(Config.BOOST_TOKE_ITEM);
            game.Host.Run(3);
            Assert.Equal(Utility.GetTimeStringFormattingLong(User.RemainBoostTimeProperty.Value), game.Driver.TextOf("BoostBtn"));

            User.SetBoostEndTime(Now);
            game.Host.Run(2);
            Assert.Equal("Boost", game.Driver.TextOf("BoostBtn"));
        }
    }

    [Fact]
    public void TheMaxSwitchSetsTheOption()
    {
        game.JumpToStage(2).Driver.ClickWhenReady("maxUpgradeToggle");
        game.Host.Run(0.5f);
        Assert.True(User.isMaxUpgrade.Value);
    }

    [Fact]
    public void ThePiggyBankOffersItselfOnceAtEachThreshold()
    {
        game.JumpToStage(4);
        foreach ((int gems, bool offered) in new[] { (299, false), (1, true), (1, false), (299, true), (1, false) })
        {
            User.AddPiggyCash(gems);
            Assert.Equal(offered, UI.IsLoading<PopupPiggyBank>() || UI.IsShowing<PopupPiggyBank>());
            game.Host.Run(1.1f);
            Assert.Equal($"{User.PiggyCash.Value}", game.Driver.TextOf("PiggyBtn"));
            UI.ClosePopupAll();
            game.Host.Run(0.5f);
        }
    }

    [Fact]
    public void APiggyBankEmptiedDuringTheCountShowsNothing()
    {
        game.JumpToStage(4);
        User.AddPiggyCash(50);
        User.ResetPiggyCash();
        game.Host.Run(1.1f);
        Assert.Equal("0", game.Driver.TextOf("PiggyBtn"));
    }

    private void Opens<T>(string button) where T : UIBase => Assert.True(TapOpens<T>(button), button);

    private bool TapOpens<T>(string button) where T : UIBase
    {
        game.Host.Run(1);
        UI.ClosePopupAll();
        game.Host.Run(1);
        game.Driver.ClickAt(game.Driver.Find(button).WorldPosition);
        return UI.IsLoading<T>() || UI.IsShowing<T>();
    }
}
