/*
 * Taps the buttons of the bottom bar in a running game and checks what opens, what is still locked
 * and what the captions say. Tests first jump to a stage, since the stage decides which features
 * are open. Opens and TapOpens do the tapping for the tests about screens; the others set a value
 * such as the event time or the piggy bank's gems, let the game run long enough for the bar to
 * follow, and read the text.
 */
using Korvine.Engine;
using Qor;

namespace Korvine.Game.Tests;

public sealed class BottomBarTests : GameFixture
{
    [Fact]
    public void EveryButtonOpensItsScreen()
    {
        // Stage 8 lies past the last unlock, the event's at stage 7, so no button is locked.
        Running.WaitForEvent().JumpToStage(8);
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
        Running.JumpToStage(stage);

        // Below its stage the event button names the stage that opens it.
        Assert.Equal("Lv.7", Driver.TextOf("EventBtn"));
        Assert.All(["PiggyBtn", "DailyPackageBtn"], button => Assert.Equal(shop, Driver.IsShown(button)));
        Assert.Equal(abilities, TapOpens<PopupAbility>("SharedBtn"));
        Assert.Equal(shop, TapOpens<PopupShop>("ShopBtn"));
    }

    [Fact]
    public void OnItsFirstStageTheEventWaitsForTwoRooms()
    {
        Running.WaitForEvent().BeginStage(7, System.Numerics.BigInteger.Pow(10, 60));
        Running.OpenNextRoom();
        // Neither the notice nor the button may be ready after one room; the condition after the
        // second room demands both.
        Assert.False(Driver.IsShown("EventNotiObj") || Driver.Find("EventBtn").Require<Button>().Interactable);

        Running.OpenNextRoom();
        Assert.True(Driver.IsShown("EventNotiObj") && Driver.Find("EventBtn").Require<Button>().Interactable);
    }

    [Fact]
    public void TheEventCountdownGoesOnPastTheStart()
    {
        Running.WaitForEvent().JumpToStage(8);

        Root.EventManager.EventTimeProperty.Value = 0;
        Assert.Equal("Event", Driver.TextOf("EventBtn/Image"));
        // A zero shows the plain caption but must not end the updates: the next value has to
        // appear as a time again.
        Root.EventManager.EventTimeProperty.Value = 7200;
        Assert.Equal(Utility.GetTimeStringFormattingShort(7200), Driver.TextOf("EventBtn/Image"));
    }

    [Fact]
    public void TheEventHasItsTrackAndAWayHome()
    {
        Running.JumpToStage(8).EnterEvent();
        Assert.DoesNotContain(["EventBtn", "CollectionBtn", "DailyPackageBtn"], Driver.IsShown);
        // The track's node is named by the season in two digits, so season 3 would be looked up as
        // 03.
        Opens<PopupEventProgress>($"EventBoostObj/{User.EventIdx.Value:D2}");
        // Opens is content with a popup that is still loading, so it has to be waited for before
        // it can be hidden.
        Running.WaitFor<PopupEventProgress>().Hide();

        Driver.ClickWhenReady("HomeBtn");
        Running.WaitForMap();
        Assert.True(!GameRoot.isEventMode && Driver.IsShown("EventBtn"));
    }

    [Fact]
    public void EachBoostCountsDownAndLeavesTheCaption()
    {
        Running.JumpToStage(2);
        // The second round shows that a boost that has run out leaves the caption able to count
        // again.
        for (int boost = 0; boost < 2; boost++)
        {
            Root.BuffManager.SetBoostEndTime(Config.BOOST_TOKE_ITEM);
            Running.Host.Run(3);
            Assert.Equal(Utility.GetTimeStringFormattingLong(User.RemainBoostTimeProperty.Value), Driver.TextOf("BoostBtn"));

            User.SetBoostEndTime(Now);
            Running.Host.Run(2);
            Assert.Equal("Boost", Driver.TextOf("BoostBtn"));
        }
    }

    [Fact]
    public void TheMaxSwitchSetsTheOption()
    {
        Running.JumpToStage(2).Driver.ClickWhenReady("maxUpgradeToggle");
        Running.Host.Run(0.5f);
        Assert.True(User.isMaxUpgrade.Value);
    }

    [Fact]
    public void ThePiggyBankOffersItselfOnceAtEachThreshold()
    {
        Running.JumpToStage(4);
        // The running sums are 299, 300, 301, 600 and 601, and the offer comes at 300 and 600. The
        // steps of one gem after each offer show that it is not repeated.
        foreach ((int gems, bool offered) in new[] { (299, false), (1, true), (1, false), (299, true), (1, false) })
        {
            User.AddPiggyCash(gems);
            Assert.Equal(offered, UI.IsLoading<PopupPiggyBank>() || UI.IsShowing<PopupPiggyBank>());
            // The number on the button counts up over time; this is long enough for it to arrive.
            Running.Host.Run(1.1f);
            Assert.Equal($"{User.PiggyCash.Value}", Driver.TextOf("PiggyBtn"));
            // An offer left open would be taken for a new one in the next round.
            UI.ClosePopupAll();
            Running.Host.Run(0.5f);
        }
    }

    [Fact]
    public void APiggyBankEmptiedDuringTheCountShowsNothing()
    {
        Running.JumpToStage(4);
        User.AddPiggyCash(50);
        // Empties the bank while the caption is still counting towards 50, so the count must not
        // finish on its old goal.
        User.ResetPiggyCash();
        Running.Host.Run(1.1f);
        Assert.Equal("0", Driver.TextOf("PiggyBtn"));
    }

    private void Opens<T>(string button) where T : UIBase => Assert.True(TapOpens<T>(button), button);

    /// <summary>
    /// Clears the screen, then clicks at the button's position rather than on the button itself, so
    /// a locked button simply yields false. A screen counts as opened while it is still loading.
    /// </summary>
    private bool TapOpens<T>(string button) where T : UIBase
    {
        Running.Host.Run(1);
        UI.ClosePopupAll();
        Running.Host.Run(1);
        Driver.ClickAt(Driver.Find(button).WorldPosition);
        return UI.IsLoading<T>() || UI.IsShowing<T>();
    }
}
