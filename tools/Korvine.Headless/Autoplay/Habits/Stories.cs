/*
 * Gets the bot past four story popups, each through a habit whose Answer makes at most one tap.
 */
using Korvine.Engine;
using Korvine.Game;

namespace Korvine.Tools;

public sealed class AnswerTheLetter : PopupHabit<PopupGameStart>
{
    /// <summary>
    /// The second path is tried only when the first cannot be tapped.
    /// </summary>
    protected override void Answer(PopupGameStart popup, Hand hand) => hand.Tap(popup, "btnFirst", "btnMessage");
}

public sealed class ListenToTheForeman : PopupHabit<PopupStageStart>
{
    protected override void Answer(PopupStageStart popup, Hand hand) => hand.Tap(popup.Node);
}

public sealed class WatchTheEnding : PopupHabit<PopupGameEnd>
{
    /// <summary>
    /// While no button is running this passes null, and Hand.Tap then returns false without a tap.
    /// </summary>
    protected override void Answer(PopupGameEnd popup, Hand hand) =>
        hand.Tap(popup.Node.GetAllInChildren<Button>().FirstOrDefault(button => button.IsRunning)?.Node);
}

public sealed class AcceptRebirth : PopupHabit<PopupRebirth>
{
    protected override void Answer(PopupRebirth popup, Hand hand) => hand.Tap(popup, "yesBtn");
}
