/*
 * Drives the boost popup on stage 6 and checks what its tokens cost, how they change values and
 * how long they last. Open waits for the popup and returns its token entries in order, where 0 is
 * the free token and 1 the fivefold one. DoorValue gives the buffed value of the first room, and
 * SecondsLeft the remaining boost time.
 */
namespace Korvine.Game.Tests;

public sealed class BoostPopupTests : GameFixture
{
    private const int Fivefold = Config.BOOST_TOKE_ITEM + 1;

    public BoostPopupTests() => Running.JumpToStage(6);

    private static BigInteger DoorValue => Root.RoomData(InGame.Rooms[0].RoomIndex)!.BuffedStep(1)!.ObjectValue;

    private static int SecondsLeft => User.RemainBoostTimeProperty.Value;

    [Fact]
    public void AWatchedAdvertisementOrGemsDoubleValuesUntilTheTimeIsUp()
    {
        BigInteger plain = DoorValue;
        User.Cash.Value = 15;
        Open();
        Driver.Click("PopupBoostToken/ADBtn");
        Running.SkipAd();
        Assert.Equal(plain, DoorValue);

        Driver.ClickWhenReady("PopupBoostToken/ADBtn");
        Running.WatchAd();
        Assert.Equal((plain * 2, 900), (DoorValue, SecondsLeft));
        Driver.Click("gemBtn");
        // A second tap on the same spot must not buy again: 15 gems pay for one boost, and its 900
        // s are added to the 900 from the advertisement.
        Driver.ClickAt(Driver.Find("gemBtn").WorldPosition);
        Assert.Equal(0, User.Cash.Value);
        Assert.InRange(SecondsLeft, 1795, 1800);
        Assert.Contains("m_ad_reward stage=006 season=000 ref=boost skip=Y", Running.Reported());

        // The absence covers all the time left, so after it both the boost and its toast must be
        // gone.
        Running.StayAway(TimeSpan.FromSeconds(1800));
        Running.Host.Run(3);
        Assert.Equal((plain, false), (DoorValue, UI.IsShowing<PopupUseTokenToast>()));
    }

    [Fact]
    public void AStrongerTokenAsksFirstAndThenShutsOutTheFreeOne()
    {
        BigInteger plain = DoorValue;
        User.Cash.Value = 100;
        TokenObject[] tokens = Open();
        Driver.Click("gemBtn");
        // The token arrives while the popup is open, so its count has to be refreshed there.
        User.SetReward(Config.RewardType.Item, Fivefold, 1, refreshHUD: true);
        Assert.Equal("1", tokens[1].Node.Find("textCnt")!.Require<Engine.Label>().Text);

        Driver.Click(tokens[1].btn.Node);
        Driver.Click("useTokenBtn");
        Running.WaitFor<PopupTokenUpgrade>();
        // Until the upgrade is confirmed the weaker boost stays in force.
        Assert.Equal(plain * 2, DoorValue);
        Driver.Click("confirmBtn");
        Assert.Equal((plain * 5, 0), (DoorValue, User.Mode.FindItem(Fivefold)!.Count));
        // The stronger token adds 360 s to what is left of the 900, and the range allows 5 s for
        // the clicks.
        Assert.InRange(SecondsLeft, 900 + 355, 900 + 360);

        Running.Host.Run(1);
        Assert.False(Driver.Find("useTokenBtn").Require<Engine.Button>().Interactable);
        Driver.Click(tokens[0].btn.Node);
        Driver.Click("gemBtn");
        Running.WaitFor<ToastMessagePopup>();
        // Only the first 15 gems are gone: the refused free token costs nothing and does not
        // replace the stronger one.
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
            (tokens[0].Node.Find("textCnt")!.Require<Engine.Label>().Text, Running.WaitFor<PopupBoostToken>().Node.Find("gemBtn")!.ActiveInScene));
    }

    [Fact]
    public void ATokensPlusLeadsToItsPacksInTheShop()
    {
        TokenObject[] tokens = Open();
        Running.Host.Run(1);
        Driver.Click(tokens[2].Node.Find("addBtn")!);
        Running.WaitFor<PopupShop>();
        Running.Host.Run(1);
        // CanClick shows that the shop has scrolled to the pack, not merely that the pack exists.
        Assert.True(Driver.CanClick("Pack80402/PurchaseBtn"));
        Assert.True(Driver.IsShown("Pack80402/NotiArrow/Tip"));
    }

    private TokenObject[] Open()
    {
        Driver.ClickWhenReady("BoostBtn");
        return [.. Running.WaitFor<PopupBoostToken>().Node.GetAllInChildren<TokenObject>()];
    }
}
