/*
 * Pictures the house advert, offered with a callback that does nothing, and the cheat password
 * popup with a word typed in.
 */
using Korvine.Game;

namespace Korvine.Tools;

public sealed class ServiceShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new(nameof(HouseAd), studio =>
        {
            Ads.Offer(() => { });
            studio.Host.Run(2.2f);
        }),
        new(nameof(PopupCheatPassword), studio =>
        {
            studio.Open<PopupCheatPassword>();
            studio.Game.Driver.Type("whiskers");
        }),
    ];
}
