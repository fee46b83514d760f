/*
 * Collects what the game gives for watching an advertisement. The first three habits act on the
 * map, and their tap is the last condition, so a tap that fails passes the turn on; TakeAdOffer
 * answers the offer popup. With DeclinesAds the first three never move and the offer is closed.
 */
using Korvine.Engine;
using Korvine.Game;

namespace Korvine.Tools;

public sealed class CatchTheBalloon : Habit
{
    public override Urgency Urgency => Urgency.Collecting;

    /// <summary>
    /// The balloon can be active while outside the screen, hence the check of its position.
    /// </summary>
    public override bool Act(Hand hand) => !hand.DeclinesAds && Root.FlyADSystem.cachedFlyAds is { Active: true } balloon
        && Screen.Rect.Contains(balloon.Node.WorldPosition) && hand.Tap(balloon, "clickBtn");
}

public sealed class CatchTheFish : Habit
{
    public override Urgency Urgency => Urgency.Collecting;

    public override bool Act(Hand hand) => !hand.DeclinesAds && Root.FishADSystem.isPossible
        && InGame.Rooms[^1].Node.GetInChildren<FishAdsObject>() is { } fish && hand.Tap(fish, "btn");
}

/// <summary>Collects the stored money when the truck has fallen far behind.</summary>
public sealed class CollectStoredMoney : Habit
{
    private const int LoadsBehind = 20;

    public override Urgency Urgency => Urgency.Collecting;

    /// <summary>
    /// With an object value of 500 in the last room, more than 10,000 must be collectable.
    /// </summary>
    public override bool Act(Hand hand) => !hand.DeclinesAds && User.StoreMoney.Value > User.Money.Value
        && PopupGetAllAtOnce.Collectable > InGame.Rooms[^1].CurUpgradeInfo.ObjectValue * LoadsBehind
        && hand.Tap(InGame.MapScroll.TxtStoreMoney.Node.Parent!.Find("btnEarnStoreMoney"));
}

/// <summary>Takes an offer for an advertisement, and never for gems.</summary>
public sealed class TakeAdOffer : PopupHabit<PopupAdOffer>
{
    protected override void Answer(PopupAdOffer popup, Hand hand)
    {
        if (hand.DeclinesAds)
            hand.Tap(popup.closeBtn?.Node);
        else
            hand.Tap(popup, "ADBtn", "VipBtn");
    }
}
