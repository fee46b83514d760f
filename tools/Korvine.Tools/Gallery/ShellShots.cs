/*
 * Pictures the message popup, a toast and the crash popup with a sample error.
 */
using Korvine.Game;

namespace Korvine.Tools;

public sealed class ShellShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new(nameof(PopupMessage), studio =>
        {
            // Pressing Escape makes the game bring up its own message, so the shot waits for the
            // popup and doesn't open it.
            studio.Game.Driver.Tap(Engine.Key.Escape);
            studio.Game.WaitFor<PopupMessage>();
        }),
        new(nameof(ToastMessagePopup), studio =>
        {
            ToastMessagePopup.Open("str_toast_title_nomoney", "str_toast_desc_nomoney");
            studio.Game.WaitFor<ToastMessagePopup>();
        }),
        new(nameof(PopupCrash), studio => studio.Open<PopupCrash>(popup => popup.Set("content/tables/Card.csv:12: no such column"))),
    ];
}
