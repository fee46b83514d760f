/*
 * Swipes across the middle of the scratch popup while its game runs, and closes it otherwise.
 */
using Korvine.Game;

namespace Korvine.Tools;

public sealed class ScratchBoxes : PopupHabit<PopupScratchGame>
{
    /// <summary>
    /// Half a swipe, which is thus 500 wide.
    /// </summary>
    private static readonly Vector2 reach = new(250, 0);

    protected override void Answer(PopupScratchGame popup, Hand hand)
    {
        Vector2 middle = popup.Node.WorldRect.Center;
        if (popup.IsGameStart)
            hand.Swipe(middle - reach, middle + reach);
        else
            hand.Tap(popup.closeBtn?.Node);
    }
}
