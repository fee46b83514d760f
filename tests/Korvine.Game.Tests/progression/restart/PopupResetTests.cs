/*
 * Confirms a reset through the options popup and checks that it takes the stage's price and
 * returns to stage 1, or changes nothing when the gems fall short.
 */
namespace Korvine.Game.Tests;

public sealed class PopupResetTests : GameFixture
{
    [Theory]
    [InlineData(20, 100)]
    [InlineData(21, 200)]
    public void AResetTakesThePriceOfTheStageOnce(int stage, int price)
    {
        ConfirmReset(stage, gems: price);
        Running.WaitForReload();

        Assert.Equal((1, 0, 1), (Root.CurStageIdx, User.Cash.Value, User.ResetCnt));
        // The literal 0 fills the stage up to three digits, which works for the two-digit stages
        // used here.
        Assert.Contains($"m_spend_gem stage=0{stage} season=000 quantity={price} ref=reset", Running.Reported());
        Assert.Contains($"m_reset stage=0{stage} count=1 amount={price}", Running.Reported());
    }

    [Fact]
    public void TooFewGemsChangeNothing()
    {
        ConfirmReset(stage: 10, gems: 99);
        Running.Host.Run(1);

        Assert.Equal((10, 99, false), (Root.CurStageIdx, User.Cash.Value, UI.IsShowing<PopupReset>()));
    }

    private void ConfirmReset(int stage, int gems)
    {
        (User.StageIdx.Value, User.Cash.Value) = (stage, gems);
        Running.Open<PopupOption>();
        Driver.ClickWhenReady("ResetBtn");
        Driver.ClickWhenReady("btnReset");
    }
}
