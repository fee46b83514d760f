using Korvine.Tools;

namespace Korvine.Game.Tests;

public sealed class BoostPopupTests : IDisposable
{
    private const int Fivefold = Config.BOOST_TOKE_ITEM + 1;

    private readonly HeadlessGame game = new HeadlessGame().StartPastTutorials().JumpToStage(6);

    private static BigInteger DoorValue => Root.RoomData(InGame.Rooms[0].RoomIndex)!.BuffedStep(1)!.ObjectValue;

    private static int SecondsLeft => User.RemainBoostTimeProperty.Value;

    public void Dispose() => game.Dispose();

    [Fact]
    public void AWatchedAdvertisementOrGemsDoubleValuesUntilTheTimeIsUp()
    {
        BigInteger plain = DoorValue;
        User.Cash.Value = 15;
        Open();
        game.Driver.Click("PopupBoostToken/ADBtn");
        game.SkipAd();
        Assert.Equal(plain, DoorValue);

        game.Driver.ClickWhenReady("PopupBoostToken/ADBtn");
        game.WatchAd();
        Assert.Equal((plain * 2, 900), (DoorValue, SecondsLeft));
        game.Driver.Click("gemBtn");
        game.Driver.ClickAt(game.Driver.Find("gemBtn").WorldPosition);
        Assert.Equal(0, User.Cash.Value);
        Assert.InRange(SecondsLeft, 1795, 1800);
        Assert.Contains("m_ad_reward stage=006 season=000 ref=boost skip=Y", game.Reported());

        game.StayAway(TimeSpan.FromSeconds(1800));
        game.Host.Run(3);
        Assert.Equal((plain, false), (DoorValue, UI.IsShowing<PopupUseTokenToast>()));
    }

    [Fact]
    public void AStrongerTokenAsksFirstAndThenShutsOutTheFreeOne()
    {
        BigInteger plain = DoorValue;
        User.Cash.Value = 100;
        TokenObject[] tokens = Open();
        game.Driver.Click("gemBtn");
        User.SetReward(Config.RewardType.Item, Fivefold, 1, refreshHUD: true);
        Assert.Equal("1", tokens[1].Node.Find("textCnt")!.Require<Engine.Label>().Text);

        game.Driver.Click(tokens[1].btn.Node);
        game.Driver.Click("useTokenBtn");
        game.WaitFor<PopupTokenUpgrade>();
        Assert.Equal(plain * 2, DoorValue);
        game.Driver.Click("confirmBtn");
        Assert.Equal((plain * 5, 0), (DoorValue, User.Mode.FindItem(Fivefold)!.Count));
        Assert.InRange(SecondsLeft, 900 + 355, 900 + 360);

        game.Host.Run(1);
        Assert.False(game.Driver.Find("useTokenBtn").Require<Engine.Button>().Interactable);
        game.Driver.Click(tokens[0].btn.Node);
        game.Driver.Click("gemBtn");
        game.WaitFor<ToastMessagePopup>();
        Assert.Equal((85, Fivefold), (User.Cash.Value, User.InUseBoostTokenIDX.Value));
    }

    [Theory]
    [InlineData(false, "∞")]
    [InlineData(true, "Free")]
    public void TheFreeTokenSaysFreeOnlyWhenNoGemsOrAdvertisementArePaidForIt(bool vip, string label)
    {
        Root.ShopSystem.VIP = vip;
        TokenObject[] tokens = Open();
        Assert.Equal(
            (label, !vip),
            (tokens[0].Node.Find("textCnt")!.Require<Engine.Label>().Text, game.WaitFor<PopupBoostToken>().Node.Find("gemBtn")!.ActiveInScene));
    }

    private TokenObject[] Open()
    {
        game.Driver.ClickWhenReady("BoostBtn");
        return [.. game.WaitFor<PopupBoostToken>().Node.GetAllInChildren<TokenObject>()];
    }
}
