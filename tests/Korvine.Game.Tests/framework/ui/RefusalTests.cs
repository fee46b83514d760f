using Korvine.Engine;
using Qor;

namespace Korvine.Game.Tests;

/// <summary>A control that cannot be used yet answers a tap with why.</summary>
public sealed class RefusalTests : GameFixture
{
    public RefusalTests() => Running.WaitForMap();

    private Driver Player => Driver;

    [Fact]
    public void ALockedFeatureSaysAtWhichStageItOpens()
    {
        Running.JumpToStage(3);
        Player.Click("ShopBtn/Dim");
        Assert.Equal($"Opens at stage {ContentsOpen.Stage("shop")}.", Toast());

        Running.Host.Run(3);
        Player.Click("EventBtn");
        Assert.Equal($"Opens at stage {EventGate.FirstStage}.", Toast());
    }

    [Fact]
    public void AStageAheadOnTheWorldMapSaysWhatOpensIt()
    {
        Running.Open<PopupWorldmap>(map => map.Show(isClear: false));
        Player.Click("Item_Stage3/ClickBtn");
        Assert.Equal("Stage 3 opens once stage 2 is cleared.", Toast());
    }

    [Fact]
    public void AWheelWithoutHeartsSaysSoAndWhereTheyComeFrom()
    {
        Running.Open<PopupRoulette>();
        Player.Click("runBtn");
        string context = Toast();
        Assert.Equal(("Not enough Hearts", Loc.Text("str_heart_roulette_desc")), (Player.TextOf("Toast/Title"), context));
    }

    [Fact]
    public void AnAbilityThatCannotBePaidSaysWhichCoinsItNeeds()
    {
        Running.JumpToStage(3);
        Running.Open<PopupAbility>();
        Player.Click(Player.Find("lvUpBtn"));
        Assert.Equal(Loc.Text("str_ability_desc"), Toast());
        Assert.Equal(ToastMessagePopup.Lacking(Config.MINIGAME_COIN_IDX), Player.TextOf("Toast/Title"));
    }

    [Fact]
    public void AFishThatIsAwaySaysWhenItComesBack()
    {
        Running.ReachAdOffers().VisitPond();
        User.Mode.FishData.RemainTimeProperty.Value = 90;
        Player.Click("FishObject/btn");
        Assert.Equal(Loc.Text("str_toast_fish_wait", "1m 30s"), Toast());
    }

    [Fact]
    public void ARoomUpgradeShortOfTheEventsCoinsAndAnUnripePiggyBankSayWhy()
    {
        Running.EnterEvent();
        Player.Click(InGame.Rooms[0].GetUpgradeBtn().Node);
        Assert.Equal(Loc.Text("str_toast_desc_nomoney"), Toast());

        Running.Host.Run(3);
        Running.Open<PopupPiggyBank>();
        Player.Click("PurchaseBtn");
        Assert.Equal((ToastMessagePopup.Lacking(Config.CASH_ITEM_IDX), Loc.Text("str_piggy_bank_desc")),
            (Player.TextOf("Toast/Title"), Toast()));
    }

    private string Toast()
    {
        Running.Host.Run(0.3f);
        return Player.TextOf("Toast/Context");
    }
}
