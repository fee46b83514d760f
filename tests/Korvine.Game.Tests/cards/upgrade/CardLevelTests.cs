/*
 * Takes cards through hiring, buying missing copies or hotdogs, and levelling, and checks what is
 * charged, shown and saved. Tests set exact holdings with Hold, open a card and press its buttons;
 * LevelUp, CloseResult and AssertSceneEnds carry the common path from the upgrade button to the
 * end of the scene that follows. Several tests press a button twice within one frame or restart
 * the game, because a payment must be taken once and must last.
 */
using Korvine.Engine;
using Qor;
using static Korvine.Tools.Packaged;

namespace Korvine.Game.Tests;

public sealed class CardLevelTests : GameFixture
{
    // Marmalade costs 20 gems, and its third level asks for 3 spare copies and 20 hotdogs.

    public CardLevelTests() => Running.BeginStage(8, money: 0);

    [Fact]
    public void HiringWaitsForTheGemsAndTakesThemOnce()
    {
        // One gem short of the price of 20, so the hire button has to lead to the
        // insufficient-funds popup and leave the card unowned.
        Hold(gems: 19, hotdogs: 0);
        Running.OpenCard(Marmalade);
        Assert.True(Driver.IsShown("RecommendShop"));
        Driver.Click("hireBtn");
        Assert.True(UI.IsLoading<PopupInsufficient>());
        Running.Host.Run(1);
        UI.CloseUI<PopupInsufficient>();
        Assert.Null(User.GetManagerData(Marmalade));

        // 19 + 31 = 50 gems, which would pay for two hires. The 30 left at the end prove that the
        // double press was charged once.
        User.EarnCash(31);
        Running.Host.Run(1);
        Assert.False(Driver.IsShown("RecommendShop"));
        ClickTwiceInOneFrame("hireBtn");
        Running.WaitFor<PopupNewCard>();
        Assert.Single(Running.Reported(), line => line == "m_spend_gem stage=008 season=000 quantity=20 ref=hire");

        Running.KillAndRestart();
        Assert.Equal((30, 1, 0), (User.Cash.Value, Owned(Marmalade).ManagerLv, Owned(Marmalade).ManagerCount));
    }

    /// <summary>
    /// The prices follow from 20 gems per missing copy and 1 per missing hotdog. With 1 copy and 5
    /// hotdogs, 2 copies and 15 hotdogs are missing: 40 + 15 = 55.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 55, "upgrade_ch")]
    [InlineData(3, 5, 15, "upgrade_hotdog")]
    [InlineData(1, 20, 40, "upgrade_card")]
    public void AShortfallIsBoughtOnceAndThenTheLevelIsPaidOnce(int spare, int hotdogs, int price, string reason)
    {
        Running.GiveCard(Marmalade, level: 2, spare);
        Hold(gems: 200, hotdogs);
        Canvas hud = UI.GetUI<HUD>()!.Canvas;
        // The HUD's layer and order are noted before the card opens, because both must be back to
        // these values once the card is closed.
        var usual = (hud.Layer, hud.Order);
        Running.OpenCard(Marmalade);
        Driver.Click("upgradeBtn");
        Running.Host.Run(1);
        ClickTwiceInOneFrame("BuyMissing");
        Running.Host.Run(2);
        // Buying fills the shortfall up to exactly 20 hotdogs but does not raise the level, which
        // still needs its own press.
        Assert.Equal((200 - price, 20, 2), (User.Cash.Value, User.Hotdog.Value, Owned(Marmalade).ManagerLv));
        Assert.Contains($"m_spend_gem stage=008 season=000 quantity={price} ref={reason}", Running.Reported());

        // Enough for the level after it too.
        User.EarnHotDog(100);
        Owned(Marmalade).EarnManagerCard(10);
        ClickTwiceInOneFrame("upgradeBtn");
        PopupLevelUpCard result = Running.WaitFor<PopupLevelUpCard>();
        Assert.True(hud.Order < result.Canvas.Order);
        // Escape pressed this early must not dismiss the result; CloseResult waits until the popup
        // invites a tap.
        Driver.Tap(Key.Escape);
        Assert.False(result.IsClosed);
        CloseResult();
        Driver.ClickWhenReady("PopupCardUpgrade/closeBtn");
        Assert.Equal(usual, (hud.Layer, hud.Order));

        Running.KillAndRestart();
        // 20 + 100 hotdogs less one price of 20 leave 100. Had the second press counted, the card
        // would stand at level 4.
        Assert.Equal((100, 3, 13), (User.Hotdog.Value, Owned(Marmalade).ManagerLv, Owned(Marmalade).ManagerCount));
    }

    /// <summary>
    /// Missing copies decide the caption even when hotdogs are missing too, and the price then
    /// covers both. In the last row nothing is missing and the 20 is the cost in hotdogs, not gems.
    /// </summary>
    [Theory]
    [InlineData(1, 5, "Buy 2 more", "55")]
    [InlineData(3, 5, "Buy Hotdogs", "15")]
    [InlineData(3, 20, "Level up", "20")]
    public void TheButtonSaysWhetherItLevelsTheCardOrBuysWhatIsMissingFirst(int spare, int hotdogs, string caption, string price)
    {
        Running.GiveCard(Marmalade, level: 2, spare);
        Hold(gems: 0, hotdogs);
        Running.OpenCard(Marmalade);
        Assert.Equal((caption, price), (Driver.TextOf("upgradeBtn/Caption"), Driver.TextOf("upgradeBtn/Value")));
    }

    [Fact]
    public void ACardForHireShowsOnlyWhatItsFirstLevelBrings()
    {
        Running.OpenCard(Marmalade);
        Assert.Equal(("Lv.1", "x1.3"), (Driver.TextOf("curLevelObj/LevelTxt"), Driver.TextOf("curLevelObj/BuffValue")));
        Assert.False(Driver.IsShown("nextLevelObj"));
    }

    /// <summary>
    /// Pack 1 is already bought, so its first-time 100 no longer counts and its 80 falls short of
    /// 100; pack 2 is the first of two equal packs of 120. For 130, pack 4 covers it with its
    /// first-time amount of 140. Nothing reaches 9999, so the first of the two largest is offered.
    /// </summary>
    [Theory]
    [InlineData(100, 2)]
    [InlineData(130, 4)]
    [InlineData(9999, 5)]
    public void TheSmallestPackThatCoversTheShortfallIsOfferedElseTheLargest(int shortfall, int expected)
    {
        User.BuyInappIds.Add("pack1");
        (int Gems, int FirstTime)[] amounts = [(80, 100), (120, 0), (120, 0), (70, 140), (500, 0), (500, 0)];
        IEnumerable<ShopCurrencyData> packs = amounts.Select((pack, i) =>
            new ShopCurrencyData(i + 1, "", Config.CASH_ITEM_IDX, 0, pack.Gems, pack.FirstTime, -1, 0, "", $"pack{i + 1}"));

        Assert.Equal(expected, GemOffer.Recommend(packs, shortfall)!.idx);
    }

    [Fact]
    public void ALevelThatAutomatesARoomIsAnnouncedThere()
    {
        PrisonRoom door = InGame.Rooms[0];
        // The room must ask for a single card, or levelling the one equipped below could not
        // automate it.
        Assert.Equal(1, User.AutoDemand(door.RoomIndex).CardCount);
        // One level below the demand, so the next level is the one that automates the room.
        Running.GiveCard(Marmalade, User.AutoDemand(door.RoomIndex).CardLevel - 1, spare: 999);
        User.EquipManager(door.RoomIndex, Marmalade);
        // The inventory lies open under the card, so the scene has to close it as well:
        // AssertSceneEnds expects no popup to be left.
        Running.Open<PopupCardInventory>();

        LevelUp(Marmalade);
        Running.Host.RunUntil(() => Driver.IsShown("EffectMainText"));
        Assert.Equal(Loc.Text("str_automate_short"), Driver.TextOf("EffectMainText"));
        Assert.True(door.isAuto);
        AssertSceneEnds();
    }

    [Fact]
    public void AStakeOutCardShowsItsNewRewardAndStopsAtItsOwnHighestLevel()
    {
        // One level below the top for this card, so a single LevelUp is enough to reach MAX.
        Running.GiveCard(Frankie, level: 9, spare: 999);
        LevelUp(Frankie);
        AssertSceneEnds();

        Running.OpenCard(Frankie);
        Assert.Equal("MAX", Driver.TextOf("upgradeBtn/Value"));
        Assert.False(Driver.IsShown("nextLevelObj"));
    }

    [Fact]
    public void AStakeOutCardThatIsNotOwnedProducesNothing()
    {
        Running.OpenCard(Frankie);
        Assert.Equal(("0s", "x0"), (Driver.TextOf("curLevelObj/CoolTime"), Driver.TextOf("curLevelObj/BuffValue")));
        Assert.Equal((true, false), (Driver.IsShown("getBtn"), Driver.IsShown("upgradeBtn")));
    }

    [Fact]
    public void AStakeOutCardWithoutAFigureIsLevelledWithoutAScene()
    {
        Running.GiveCard(Frankie, spare: 999);
        Root.StakeOutSystem.SetReloadReady();
        LevelUp(Frankie);
        // Checked straight after the result closes, at the point where AssertSceneEnds would
        // require the lock to be on.
        Assert.False(UI.IsLocked);
    }

    [Fact]
    public void AWheelHostIsLevelledWithTheEventsHotdogs()
    {
        // LevelUp overwrites the hotdog balance and spends it to zero, so an unchanged normal
        // balance after the return shows that the event keeps its own.
        int normalHotdogs = User.Hotdog.Value;
        Running.EnterEvent().GiveCard(Clover, spare: 999);
        User.EquipRouletteManager(Clover);
        LevelUp(Clover);
        AssertSceneEnds();

        InGame.ReturnToNormalGame();
        Running.WaitForMap();
        Assert.Equal(normalHotdogs, User.Hotdog.Value);
    }

    private static ManagerData Owned(int card) => User.GetManagerData(card)!;

    /// <summary>
    /// Brings both balances to exact amounts by earning the difference, which is negative when more
    /// is held: wanting 0 with 50 held earns -50.
    /// </summary>
    private static void Hold(int gems, int hotdogs)
    {
        User.EarnCash(gems - User.Cash.Value);
        User.EarnHotDog(hotdogs - User.Hotdog.Value);
    }

    /// <summary>
    /// Presses the button a second time from inside its own click event, before a frame can pass
    /// and the first press can change what is shown.
    /// </summary>
    private void ClickTwiceInOneFrame(string path)
    {
        Button button = Driver.Find(path).Require<Button>();
        button.Clicked += Again;
        Driver.Click(path);

        void Again()
        {
            // Unsubscribing must come before Invoke, which raises Clicked again and would
            // otherwise call this handler without end.
            button.Clicked -= Again;
            button.Invoke();
        }
    }

    /// <summary>
    /// Holds exactly the hotdogs the level costs and no gems, so the balance must end at zero and
    /// no shortfall can be bought instead. The caller must have given enough spare copies.
    /// </summary>
    private void LevelUp(int card)
    {
        int level = Owned(card).ManagerLv;
        Hold(gems: 0, Tables.Get<Card>().GetUpgradeData(card, level).needCurrency);
        Running.OpenCard(card);
        Driver.Click("upgradeBtn");
        Assert.Equal((level + 1, 0), (Owned(card).ManagerLv, User.Hotdog.Value));
        CloseResult();
    }

    private void CloseResult()
    {
        // The result does not take a tap until this hint shows, so clicking earlier would leave it
        // open.
        Running.Host.RunUntil(() => Driver.IsShown("TouchTab"));
        Driver.Click("PopupLevelUpCard/closeBtn");
    }

    /// <summary>
    /// The lock must already be on when this is called, directly after the result closes; it then
    /// has to release within the limit and leave no popup behind.
    /// </summary>
    private void AssertSceneEnds()
    {
        Assert.True(UI.IsLocked);
        Running.Host.RunUntil(() => !UI.IsLocked, limit: 5);
        Assert.Equal(0, UI.GetOpenPopupCount());
    }
}
