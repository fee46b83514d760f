using Korvine.Engine;
using Korvine.Tools;
using Qor;

namespace Korvine.Game.Tests;

/// <summary>A control that cannot be used yet answers a tap with why.</summary>
public sealed class RefusalTests : IDisposable
{
    private readonly HeadlessGame game = new HeadlessGame().StartPastTutorials();

    public RefusalTests() => game.WaitForMap();

    private Driver Player => game.Driver;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ALockedFeatureSaysAtWhichStageItOpens()
    {
        game.JumpToStage(3);
        Player.Click("ShopBtn/Dim");
        Assert.Equal($"Opens at stage {ContentsOpen.Stage("shop")}.", Toast());

        game.Host.Run(3);
        Player.Click("EventBtn");
        Assert.Equal($"Opens at stage {EventGate.FirstStage}.", Toast());
    }

    [Fact]
    public void AStageAheadOnTheWorldMapSaysWhatOpensIt()
    {
        game.Open<PopupWorldmap>(map => map.Show(isClear: false));
        Player.Click("Item_Stage3/ClickBtn");
        Assert.Equal("Stage 3 opens once stage 2 is cleared.", Toast());
    }

    [Fact]
    public void AWheelWithoutHeartsSaysSoAndWhereTheyComeFrom()
    {
        game.Open<PopupRoulette>();
        Player.Click("runBtn");
        string context = Toast();
        Assert.Equal(("Not enough Hearts", Loc.Text("str_heart_roulette_desc")), (Player.TextOf("Toast/Title"), context));
    }

    [Fact]
    public void AnAbilityThatCannotBePaidSaysWhichCoinsItNeeds()
    {
        game.JumpToStage(3);
        game.Open<PopupAbility>();
        Player.Click(Player.Find("lvUpBtn"));
        Assert.Equal(Loc.Text("str_ability_desc"), Toast());
        Assert.Equal(ToastMessagePopup.Lacking(Config.MINIGAME_COIN_IDX), Player.TextOf("Toast/Title"));
    }

    [Fact]
    public void AFishThatIsAwaySaysWhenItComesBack()
    {
        game.ReachAdOffers().VisitPond();
        User.Mode.FishData.RemainTimeProperty.Value = 90;
        Player.Click("FishObject/btn");
        Assert.Equal(Loc.Text("str_toast_fish_wait", "1m 30s"), Toast());
    }

    [Fact]
    public void ARoomUpgradeShortOfTheEventsCoinsAndAnUnripePiggyBankSayWhy()
    {
        game.EnterEvent();
        Player.Click(InGame.Rooms[0].GetUpgradeBtn().Node);
        Assert.Equal(Loc.Text("str_toast_desc_nomoney"), Toast());

        game.Host.Run(3);
        game.Open<PopupPiggyBank>();
        Player.Click("PurchaseBtn");
        Assert.Equal((ToastMessagePopup.Lacking(Config.CASH_ITEM_IDX), Loc.Text("str_piggy_bank_desc")),
            (Player.TextOf("Toast/Title"), Toast()));
    }

    private string Toast()
    {
        game.Host.Run(0.3f);
        return Player.TextOf("Toast/Context");
    }
}
