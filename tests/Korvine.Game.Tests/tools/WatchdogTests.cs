using Korvine.Engine;
using Korvine.Tools;

namespace Korvine.Game.Tests;

public sealed class WatchdogTests : IDisposable
{
    private readonly HeadlessGame game = new HeadlessGame().StartPastTutorials().JumpToStage(6);

    public void Dispose() => game.Dispose();

    [Fact]
    public void AResetFollowedByTheSameLevelIsNoPaymentWithoutPurchase()
    {
        User.EarnCash(100);
        User.EarnMiniCoin(100);
        _ = new Watchdog(game.Host);
        game.Driver.ClickWhenReady("SharedBtn");
        ItemAbility row = game.WaitFor<PopupAbility>().Rows[0];
        game.Driver.Click(row.lvUpBtn.Node);
        game.Driver.Click("PopupAbility/ResetBtn");
        game.Driver.ClickWhenReady("PopupAbilityReset/ResetBtn");
        game.Host.Run(1);

        // Pressed and let go within one frame, so that no press is seen before the coins go.
        InputRouter input = game.Host.Scene.Input;
        input.Move(game.Driver.Aim(row.lvUpBtn.Node));
        input.Press();
        input.Release();
        game.Host.Step(2);

        Assert.Equal((1, 1), (User.AbilityData.Count, User.AbilityData[0].AbilityLv));
    }
}
