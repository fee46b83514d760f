/*
 * Drives the door's upgrade button with simulated presses, holds and interruptions, then compares
 * the room's level and the panel's texts with what should follow. The constructor funds the player
 * and steps a frame before a test starts, and DoorLevel and DoorPanel look up the running game on
 * each use. Later tests cover the tooltip, the mirrored panel and the effect balloon.
 */
using Korvine.Engine;
using Qor;
using static Korvine.Tools.Packaged;

namespace Korvine.Game.Tests;

public sealed class UpgradePanelTests : RuleFixture
{
    public UpgradePanelTests()
    {
        User.EarnMoney(1_000_000);
        Running.Host.Step();
    }

    private static int DoorLevel => Root.RoomData(Door)!.Level;

    private static RoomUI DoorPanel => InGame.GetRoomUI(0, 1);

    /// <summary>
    /// The door starts at level 1, so holding for 1.2 seconds ends at 1 + 2 = 3. The row of 0.7
    /// seconds shows that the second purchase does not come that early.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1)]
    [InlineData(0.7f, 1)]
    [InlineData(1.2f, 2)]
    public void ATapBuysOnceAndAHoldTwiceASecond(float seconds, int levels)
    {
        Driver.Hold(DoorPanel.UgradeBtn.Node, seconds);
        Assert.Equal(1 + levels, DoorLevel);
    }

    [Fact]
    public void AHoldStopsAtTheGradeLevelWhichIsCelebrated()
    {
        int grade = Tables.Get<StageUpgrade>().GetGradeLevels()[1];
        // Pressed without a release, so the hold lasts through the waits below until Release.
        Driver.Press(Driver.Aim(DoorPanel.UgradeBtn.Node));
        Running.Host.RunUntil(() => DoorLevel == grade);
        Assert.True(UI.IsLocked);
        Running.Host.RunUntil(() => Driver.IsShown("EffectText"));
        Assert.Equal("x2", Driver.TextOf("EffectText"));

        Running.Host.RunUntil(() => !UI.IsLocked);
        // Two more seconds of holding after the lock lifts would buy further levels if the hold
        // were still alive.
        Running.Host.Run(2);
        Driver.Release();
        Assert.Equal(grade, DoorLevel);
        Assert.Equal($"Lv.{grade}", TextOf(DoorPanel, "LevelTxt"));
    }

    [Theory]
    [InlineData("slipped", 2)]
    [InlineData("cancelled", 1)]
    [InlineData("hidden", 1)]
    [InlineData("unfocused", 1)]
    public void OnlyAPressThatWasNotBrokenOffBuys(string how, int level)
    {
        Vector2 button = Driver.Aim(DoorPanel.UgradeBtn.Node);
        Driver.Press(button);
        switch (how)
        {
            case "slipped":
                Driver.MoveTo(button + new Vector2(0, 40));
                break;
            case "cancelled":
                DoorPanel.ButtonPressedCancel();
                break;
            case "hidden":
                // Shown again before the release, so the release meets an active panel and only
                // the broken press can prevent the purchase.
                DoorPanel.Active = false;
                DoorPanel.Active = true;
                break;
            default:
                Running.Host.Scene.Input.Cancel();
                break;
        }

        Driver.Release();
        Running.Host.Run(1);
        Assert.Equal(level, DoorLevel);
    }

    [Fact]
    public void ACheckBeforeThePurchaseHoldsItBack()
    {
        Action? buy = null;
        // The callback only stores the continuation. The level stays at 1 until the test invokes
        // it.
        DoorPanel.SetBeforeUpgradeCb((_, proceed) => buy = proceed);
        Driver.Click(DoorPanel.UgradeBtn.Node);
        Assert.Equal(1, DoorLevel);
        buy!();
        Assert.Equal(2, DoorLevel);
    }

    [Fact]
    public void TheTopLevelReadsMaxAndSellsNothing()
    {
        int top = Root.RoomData(Door)!.Level = Tables.Get<StageUpgrade>().GetMaxLevel();
        // With this much money, the price cannot be what prevents the purchase.
        User.EarnMoney(BigInteger.Pow(10, 60));
        Running.Host.Step();
        DoorPanel.OnClickUpgrade();
        Assert.Equal(("MAX", "", top), (TextOf(DoorPanel, "LevelTxt"), TextOf(DoorPanel, "NextLevelTxt"), DoorLevel));

        // The button shows no price for a level there is no more of.
        string[] onButton = [.. DoorPanel.UgradeBtn.Node.GetAllInChildren<Label>().Where(label => label.IsRunning).Select(label => label.Text)];
        Assert.Equal(["MAX"], onButton);
    }

    [Fact]
    public void TheTooltipTellsForAWhileWhatTheRoomNeeds()
    {
        Driver.Click(DoorPanel.Node.Find("AutoBtn")!);
        Assert.Equal(Loc.Text("str_automate_condition_desc", 1, 1), Driver.TextOf("AutoTooltipText"));
        Running.Host.Run(5.1f);
        Assert.False(Driver.IsShown("AutoTooltip"));
    }

    [Fact]
    public void NothingOnTheMirroredPanelReadsBackwards()
    {
        Node panel = InGame.GetRoomUI(1, -1).Node;
        // A negative M11 means that the x axis is flipped. Without this check the ones below could
        // pass on a panel that is not mirrored.
        Assert.True(panel.WorldMatrix.M11 < 0);
        Assert.All(panel.GetAllInChildren<Label>(), label => Assert.True(label.Node.WorldMatrix.M11 > 0));
        Assert.True(panel.Find("LevelSlider")!.WorldMatrix.M11 > 0);
    }

    [Fact]
    public void ABalloonThatIsTakenOverStillCallsBack()
    {
        List<string> steps = [];
        List<Config.buffInfo> buffs = [new(1, 150), new(3, 90)];
        InGame.ShowEffectUpBalloon(DoorPanel.Node, "", buffs, [], () => steps.Add("first done"), "");
        Running.Host.Run(0.3f);
        // Starts 0.3 seconds into the first balloon. Both share the steps list, so it shows the
        // order across them: the values 150 and 90 read as x1.5 and x0.9, and the first balloon's
        // callback comes only at the end, just before the second's.
        InGame.ShowEffectUpBalloon(
            InGame.GetPrisonRoomByIdx(Truck)!.Node, "", buffs, [NoteValue, NoteValue, _ => steps.Add("text")],
            () => steps.Add("second done"), "Hello");
        Running.Host.Run(2.3f);
        Assert.Equal(["text", "x1.5", "x0.9"], steps);
        Running.Host.Run(0.1f);
        Assert.Equal(["first done", "second done"], steps[3..]);

        // Reads the label at the moment of the call, so the list holds the text that was showing
        // then.
        void NoteValue(Image? icon) => steps.Add(Driver.TextOf("EffectText"));
    }

    private static string TextOf(RoomUI panel, string label) => panel.Node.Find(label)!.Require<Label>().Text;
}
