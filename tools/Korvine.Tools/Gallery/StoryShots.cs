/*
 * Pictures the story popups at the start and end of the game, and the rebirth and reset popups.
 */
using Korvine.Game;
using Qor;

namespace Korvine.Tools;

public sealed class StoryShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        Story<PopupGameStart>("", seconds: 6),
        Story<PopupGameStart>("_Letter", seconds: 2, "btnMessage"),
        Story<PopupGameStart>("_Reopening", seconds: 4, "btnMessage", "btnFirst"),
        Story<PopupGameEnd>("", seconds: 8),
        Story<PopupGameEnd>("_Journey", seconds: 8, "sceneEndBtns"),
        new(nameof(PopupRebirth), studio => studio.Open<PopupRebirth>()),
        new(nameof(PopupReset), studio =>
        {
            // The stage is set before the popup opens, so that it opens on the stage where a reset
            // is offered.
            User.StageIdx.Value = Define.Value("reset_stage");
            studio.Open<PopupReset>();
        }),
    ];

    /// <summary>
    /// Story("_Letter", 2, "btnMessage") on PopupGameStart makes PopupGameStart_Letter. Buttons are
    /// clicked in the order given, each once it is ready, and the seconds count from the last
    /// click.
    /// </summary>
    private static Shot Story<T>(string scene, float seconds, params string[] buttons) where T : UIBase =>
        new(typeof(T).Name + scene, studio =>
        {
            studio.Game.Open<T>();
            foreach (string button in buttons)
                studio.Game.Driver.ClickWhenReady(button);
            studio.Host.Run(seconds);
        });
}
