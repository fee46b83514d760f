using Korvine.Game;
using Qor;

namespace Korvine.Tools;

public sealed partial class HeadlessGame
{
    /// <summary>Goes to the first stage that has the balloon and the fish, or on from there into the event.</summary>
    public HeadlessGame ReachAdOffers(bool inEvent = false)
    {
        JumpToStage(ContentsOpen.Stage("fly_ads"));
        return inEvent ? EnterEvent() : this;
    }

    /// <summary>Runs until the balloon is in the middle of the screen.</summary>
    public FlyAds WaitForBalloon()
    {
        Host.RunUntil(() => Root.FlyADSystem.cachedFlyAds is { Active: true, Node.X: > 0 }, limit: 300);
        return Root.FlyADSystem.cachedFlyAds!;
    }

    public PopupAdsCurrency TapBalloon()
    {
        Driver.Click(WaitForBalloon().Node.Find("clickBtn")!);
        return WaitFor<PopupAdsCurrency>();
    }

    public FishAdsObject VisitPond()
    {
        FishAdsObject fish = InGame.Rooms[^1].Node.GetInChildren<FishAdsObject>()!;
        InGame.MapScroll.ScrollTo(fish.Node);
        Host.Run(1);
        return fish;
    }

    public PopupAdsFish TapFish()
    {
        Driver.Click(VisitPond().Node.Find("btn")!);
        return WaitFor<PopupAdsFish>();
    }

    public PopupGetAllAtOnce TapStoredMoney()
    {
        InGame.GotoRoom(InGame.Rooms[^1].RoomIndex);
        Driver.ClickWhenReady("btnEarnStoreMoney");
        return WaitFor<PopupGetAllAtOnce>();
    }
}
