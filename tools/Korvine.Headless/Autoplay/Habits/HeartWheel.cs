using Korvine.Game;

namespace Korvine.Tools;

/// <summary>Walks to the wheel in the garden when the hearts cover a spin.</summary>
public sealed class VisitHeartWheel : Habit
{
    public static bool IsDue => User.RouletteCoin.Value >= PopupRoulette.StageRow.cost;

    public override Urgency Urgency => Urgency.Collecting;

    public override bool Act(Hand hand) => IsDue && hand.Tap(InGame.GetIngameRoulette()?.Node);
}

/// <summary>Spins for hearts, never for gems.</summary>
public sealed class SpinHeartWheel : PopupHabit<PopupRoulette>
{
    protected override void Answer(PopupRoulette popup, Hand hand)
    {
        if (popup.isSpinning)
            hand.Tap(popup, "skipBtn");
        else
            hand.Tap(popup, VisitHeartWheel.IsDue ? "runBtn" : "closeBtn");
    }
}
