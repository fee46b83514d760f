/*
 * Pictures the scratch game at its countdown, during play, at its hint and at its result, the
 * later scenes differing mainly in how long the game is left alone.
 */
using Korvine.Game;

namespace Korvine.Tools;

public sealed class ScratchShots : IShotList
{
    private const int Stage = 7;

    public IEnumerable<Shot> Shots =>
    [
        new(nameof(PopupScratchGame) + "_Countdown", studio =>
        {
            studio.Game.JumpToStage(Stage);
            UI.OpenUI<PopupScratchGame>();
            studio.Host.Run(1.2f);
        }),
        new(nameof(PopupScratchGame), studio =>
        {
            PlayThenRest(studio, seconds: 2);
            // Scratches again after the rest, and runs only 0.1 seconds without a release, so play
            // is still going on.
            studio.Game.Scratch(3);
            studio.Host.Run(0.1f);
        }),
        new(nameof(PopupScratchGame) + "_Hint", studio => PlayThenRest(studio, seconds: 2)),
        new(nameof(PopupScratchGame) + "_Result", studio => PlayThenRest(studio, seconds: 32)),
    ];

    private static void PlayThenRest(Studio studio, float seconds)
    {
        studio.Game.StartScratchGame(Stage);
        studio.Game.Scratch(12);
        // Lets go of the pointer so that the time that follows passes without scratching.
        studio.Game.Driver.Release();
        studio.Host.Run(seconds);
    }
}
