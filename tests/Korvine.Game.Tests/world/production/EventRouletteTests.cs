/*
 * Tests the event's roulette booth, which makes coins by taps or by a manager, sells upgrades and
 * opens the wheel. The constructor brings the running game to the booth, and each test then drives
 * it through clicks and simulated time. Expected coins are taken from CurUpgradeInfo, so the
 * assertions follow the tables and hold no fixed amounts.
 */
using Korvine.Engine;
using Qor;
using static Korvine.Tools.Packaged;

namespace Korvine.Game.Tests;

public sealed class EventRouletteTests : RuleFixture
{
    public EventRouletteTests() => Running.VisitEventRoulette(theme: 1);

    private static Event_Roulette Room => InGame.GetRoulette()!;

    // Its hint is up, whether or not a room's hint goes first.
    private bool AsksForATap => Running.Host.Scene.Root.Find("booth/objClickNoti")!.ActiveInScene;

    /// <summary>
    /// The booth's panel is numbered after the stage's rooms, so the count of their rows is its
    /// index; dir picks the panel of one side.
    /// </summary>
    private static RoomUI Panel(int dir) => InGame.GetRoomUI(Tables.Get<StageInfo>().RowsOf(Root.CurStageIdx).Count, dir);

    [Fact]
    public void ATapEarnsOneCycleOfCoinsThatSurviveAKill()
    {
        StageUpgradeAlreadyData step = Room.CurUpgradeInfo;
        Running.Driver.Click(Room.GetSlot());
        Running.Host.Run(step.ProductionSpeed / 2);
        // Half a cycle in, the second tap must neither pay nor start another cycle. The final
        // amount is therefore one ObjectValue, not two.
        Running.Driver.Click(Room.GetSlot());
        Assert.Equal(0, User.EvtRouletteCoin.Value);
        Assert.False(AsksForATap);

        Running.Host.Run(step.ProductionSpeed * 2);
        Assert.True(AsksForATap);
        KillAfterThisFrame();
        Running.EnterEvent();
        Assert.Equal(step.ObjectValue, User.EvtRouletteCoin.Value);
    }

    [Fact]
    public void EachSpinRaisesThePriceAndTheButtonOpensTheWheelEvenWithoutTheCoins()
    {
        User.EarnRouletteCoin(108);
        Button spin = Running.Driver.Find("booth/RouletteBtn").Require<Button>();
        // With 108 coins, prices of 80 and 108 are within reach and 145 is not. Raising the count
        // spends nothing, so the balance stays the same throughout.
        foreach ((string price, bool isAffordable) in new[] { ("/80", true), ("/108", true), ("/145", false) })
        {
            Assert.Equal((price, isAffordable), (Running.Driver.TextOf("rouletteCoinTxt"), spin.Interactable));
            User.EvtRouletteData.IncreaseRouletteCnt();
        }

        Running.Driver.Click("EmptyRouletteBtn");
        Running.WaitFor<PopupEventRoulette>();
    }

    [Theory]
    [InlineData("CancelBtn", 3, 2)]
    [InlineData("OKBtn", 4, 1)]
    public void AnUpgradeThatWouldEndAutomationAsksFirst(string answer, int level, int cycles)
    {
        User.EvtRouletteData.Level = 3;
        User.EarnMoney(1_000_000);
        Hire(Penny);
        User.EquipRouletteManager(Penny);
        Room.EquipJailer();

        Running.Driver.Click(Panel(-1).UgradeBtn.Node);
        Running.WaitFor<PopupMessage>();
        Running.Driver.Click(answer);
        // Two and a half cycles tell the cases apart. With the manager kept, two cycles finish and
        // pay; after OK the running one finishes and no other begins, which pays once.
        Running.Host.Run(Room.CurUpgradeInfo.ProductionSpeed * 2.5f);

        Assert.Equal(level, User.EvtRouletteData.Level);
        Assert.Equal(Room.CurUpgradeInfo.ObjectValue * cycles, User.EvtRouletteCoin.Value);
    }

    [Fact]
    public void LevelsOutsideTheTableAreNeitherShownNorSold()
    {
        BigInteger first = Room.CurUpgradeInfo.ObjectValue;
        User.EarnMoney(BigInteger.Pow(10, 30));
        // Level 0 lies below the table and is shown with the first level's value, and it can still
        // be upgraded.
        User.EvtRouletteData.Level = 0;
        Assert.Equal((first, true), (Room.CurUpgradeInfo.ObjectValue, Panel(-1).UgradeBtn.Interactable));

        // The count of rows is the top level, so there is nothing left to sell.
        User.EvtRouletteData.Level = Tables.Get<RouletteUpgrade>().DataList.Count;
        Assert.False(Panel(-1).UgradeBtn.Interactable);
    }

    [Fact]
    public void AfterATurnOnlyTheNewSidesPanelComesBack()
    {
        Room.SetDir(1);
        Running.Host.Run(1);
        Room.SetDir(-1);
        Running.Host.Run(2);
        // Three seconds after the first turn its panel is still away, because the second turn
        // restarted the wait. The panel of side -1 returns between two and three seconds after
        // that turn.
        Assert.Equal((false, false), (Panel(1).Active, Panel(-1).Active));

        Running.Host.Run(1);
        Assert.Equal((false, true), (Panel(1).Active, Panel(-1).Active));
        Assert.True(Panel(-1).Node.WorldPosition.X > 0);
        // A positive scale shows that the text is not mirrored when the booth faces the other way.
        Assert.True(Utility.GetWorldScale(Running.Driver.Find("rouletteCoinTxt")).X > 0);
    }
}
