/*
 * Pictures the options popup, each of its pages and the small popups about links, sharing and
 * reviews, all opened through the studio so that they settle first.
 */
using Korvine.Game;

namespace Korvine.Tools;

public sealed class SettingsShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new(nameof(PopupOption), studio => studio.Open<PopupOption>()),
        Page("Language", "LangBtn"),
        Page("Other", "OtherBtn"),
        Page("Save", "SaveBtn"),
        Page("Load", "LoadBtn"),
        new(nameof(PopupPromoLinks), studio => studio.Open<PopupPromoLinks>(popup => popup.Set())),
        new(nameof(PopupShared), studio => studio.Open<PopupShared>()),
        new(nameof(PopupCrossPromotion), studio => studio.Open<PopupCrossPromotion>()),
        new(nameof(PopupReview), studio => studio.Open<PopupReview>()),
        new(nameof(PopupComingSoon), studio => studio.Open<PopupComingSoon>()),
        new(nameof(PopupTracking), studio => studio.Open<PopupTracking>()),
    ];

    /// <summary>
    /// Page("Save", "SaveBtn") makes the shot PopupOption_Save, which clicks PopupOption/SaveBtn.
    /// Opening already settles the popup, and the run after the click settles the page.
    /// </summary>
    private static Shot Page(string name, string button) => new($"{nameof(PopupOption)}_{name}", studio =>
    {
        studio.Open<PopupOption>();
        studio.Game.Driver.Click($"PopupOption/{button}");
        studio.Host.Run(Studio.SettlingSeconds);
    });
}
