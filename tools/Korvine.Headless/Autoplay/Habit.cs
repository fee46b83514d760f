using Qor;

namespace Korvine.Tools;

/// <summary>In which order habits are asked, the most pressing first. Those of one rank are asked by name.</summary>
public enum Urgency
{
    /// <summary>Something that nobody can play through, such as a curtain.</summary>
    Interruption,
    Tutorial,
    KnownPopup,
    UnknownPopup,

    // From here on no popup is open.
    Progress,
    Collecting,
    Expanding,
    Upgrading,
    Working,
    Resting,
}

/// <summary>
/// One thing that the <see cref="Bot"/> knows how to do; it finds every such class. A habit may read the game's state, but
/// changes it only through the <see cref="Hand"/>. It is asked several times a game second, so saying no must be cheap.
/// </summary>
public abstract class Habit
{
    public abstract Urgency Urgency { get; }

    /// <summary>Makes at most one move. True ends the turn, false leaves it to the next habit.</summary>
    public abstract bool Act(Hand hand);
}

/// <summary>What to do while a certain popup is on top. Waiting for it is a move too, so it keeps the turn.</summary>
public abstract class PopupHabit<T> : Habit where T : UIBase
{
    public sealed override Urgency Urgency => Urgency.KnownPopup;

    public sealed override bool Act(Hand hand)
    {
        if (UI.GetOpenPopupLastUI() is not T popup)
            return false;

        Answer(popup, hand);
        return true;
    }

    protected abstract void Answer(T popup, Hand hand);
}
