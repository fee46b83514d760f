/*
 * Pictures the roulette wheel, the event wheel in both themes and the jackpot popup when it is
 * reached, missed and hit. The jackpot shots all start from OpenJackpot, which spins the event
 * wheel until the jackpot comes up.
 */
using Korvine.Game;

namespace Korvine.Tools;

public sealed class WheelShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new(nameof(PopupRoulette), studio =>
        {
            studio.Game.WaitForMap();
            User.EernRouletteCoin(240);
            studio.Game.Open<PopupRoulette>();
        }),
        new(nameof(PopupEventRoulette) + "_01", studio => studio.Game.OpenEventRoulette(theme: 1)),
        new(nameof(PopupEventRoulette) + "_02", studio => studio.Game.OpenEventRoulette(theme: 2)),
        new(nameof(PopupEventJackpot) + "_01", studio => OpenJackpot(studio.Game, theme: 1)),
        new(nameof(PopupEventJackpot) + "_02_Miss", studio =>
        {
            OpenJackpot(studio.Game, theme: 2);
            User.EarnCash(100);
            // The order is a player's: take the advert, watch it, then skip the spin it pays for.
            studio.Game.Driver.ClickWhenReady("AdsBtn");
            studio.Game.WatchAd();
            studio.Game.Driver.ClickWhenReady("SkipBtn");
            studio.Host.Run(Studio.SettlingSeconds);
        }),
        new(nameof(PopupEventJackpot) + "_01_Hit", studio =>
        {
            // Forces a spin whose rewards match, so that the hit does not depend on chance.
            OpenJackpot(studio.Game, theme: 1).RunRouletteSameReward();
            studio.Game.Driver.ClickWhenReady("SkipBtn");
            studio.Host.Run(Studio.SettlingSeconds);
        }),
    ];

    private static PopupEventJackpot OpenJackpot(HeadlessGame game, int theme)
    {
        game.OpenEventRoulette(theme);
        return game.SpinToJackpot();
    }
}
