/*
 * Arranges the offers that appear as a balloon, a fish or stored money, and the popups they lead
 * to. Offers themselves are pictured once they are in view, while the popups go through Settle,
 * which performs the opening steps and then lets the scene run on.
 */
using Korvine.Game;

namespace Korvine.Tools;

public sealed class AdOfferShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new(nameof(FlyAds), studio => studio.Game.ReachAdOffers().WaitForBalloon()),
        new("FlyAds_Event01", studio => studio.Game.VisitEventRoulette(theme: 1).WaitForBalloon()),
        new("FlyAds_Event02", studio => studio.Game.VisitEventRoulette(theme: 2).WaitForBalloon()),
        new(nameof(PopupAdsCurrency), studio => Settle(studio, game => game.ReachAdOffers().BuildUp(managers: 1).TapBalloon())),
        new($"{nameof(PopupAdsCurrency)}-boost", studio => Settle(studio, game =>
        {
            game.ReachAdOffers().BuildUp(managers: 1);
            // The boost has to be running before the tap, because the tap is what leads to the
            // popup.
            Root.BuffManager.SetBoostEndTime(Config.BOOST_TOKE_ITEM);
            game.TapBalloon();
        })),
        new(nameof(FishAdsObject), studio => studio.Game.ReachAdOffers().VisitPond()),
        new("FishAdsObject-waiting", studio =>
        {
            studio.Game.ReachAdOffers(inEvent: true).VisitPond();
            // The reset follows the visit to the pond, and 60 seconds then pass before the
            // picture.
            Root.FishADSystem.Reset();
            studio.Host.Run(60);
        }),
        new(nameof(PopupAdsFish), studio => Settle(studio, game => game.ReachAdOffers().TapFish())),
        new(nameof(PopupGetAllAtOnce), studio => Settle(studio, game =>
        {
            game.ReachAdOffers();
            User.EarnStoreMoney(48_200);
            game.TapStoredMoney();
        })),
    ];

    private static void Settle(Studio studio, Action<HeadlessGame> open)
    {
        open(studio.Game);
        studio.Host.Run(Studio.SettlingSeconds);
    }
}
