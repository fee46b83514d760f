/*
 * Arranges the pages that cover the screen between scenes. LoadingPage goes through Curtain, and
 * the seasonal swap pages through SwapTo, which changes the user's event first.
 */
using Korvine.Game;

namespace Korvine.Tools;

public sealed class CurtainShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new(nameof(LoadingPage), studio => Curtain(studio, isClear: false)),
        new(nameof(LoadingPage) + "-bus", studio => Curtain(studio, isClear: true)),
        new(nameof(PageEnd), studio => studio.Open<PageEnd>()),
        new(nameof(PageEventSwap), studio => studio.Open<PageEventSwap>(page => page.Set(false))),
        new(nameof(PageEventSwap) + "-beach", studio => SwapTo(studio, season: 1)),
        new(nameof(PageEventSwap) + "-spooky", studio => SwapTo(studio, season: 2)),
    ];

    /// <summary>
    /// Opens the page through UI and runs just one second.
    /// </summary>
    private static void Curtain(Studio studio, bool isClear)
    {
        UI.OpenUI<LoadingPage>(page => page.SetClear(isClear));
        studio.Host.Run(1);
    }

    private static void SwapTo(Studio studio, int season)
    {
        // The season is set before the page opens, as the page itself receives only a flag.
        User.EventIdx.Value = season;
        studio.Open<PageEventSwap>(page => page.Set(true));
    }
}
