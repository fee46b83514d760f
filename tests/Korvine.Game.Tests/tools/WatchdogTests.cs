/*
 * Levels an ability, resets it and levels it again under a Watchdog, so that the level looks
 * unchanged although coins were spent.
 */
using Korvine.Engine;
using Korvine.Tools;

namespace Korvine.Game.Tests;

public sealed class WatchdogTests : GameFixture
{
    public WatchdogTests() => Running.JumpToStage(6);

    [Fact]
    public void AResetFollowedByTheSameLevelIsNoPaymentWithoutPurchase()
    {
        // Coins for both purchases and the reset, given before the Watchdog starts.
        User.EarnCash(100);
        User.EarnMiniCoin(100);
        _ = new Watchdog(Running.Host);
        Driver.ClickWhenReady("SharedBtn");
        ItemAbility row = Running.WaitFor<PopupAbility>().Rows[0];
        Driver.Click(row.lvUpBtn.Node);
        Driver.Click("PopupAbility/ResetBtn");
        Driver.ClickWhenReady("PopupAbilityReset/ResetBtn");
        Running.Host.Run(1);

        // Pressed and let go within one frame, so that no press is seen before the coins go.
        InputRouter input = Running.Host.Scene.Input;
        input.Move(Driver.Aim(row.lvUpBtn.Node));
        input.Press();
        input.Release();
        Running.Host.Step(2);

        // A level of 2 would mean that the reset had not taken effect between the purchases.
        Assert.Equal((1, 1), (User.AbilityData.Count, User.AbilityData[0].AbilityLv));
    }
}
