/*
 * Habits that let the bot collect boosts, abilities and offline earnings. They work in pairs: one
 * taps a button on the bottom bar when there is something to gain, and another answers the popup
 * until nothing is left to do there, then closes it.
 */
using Korvine.Game;
using Qor;

namespace Korvine.Tools;

public sealed class DoubleOfflineEarnings : PopupHabit<PopupOfflineReward>
{
    protected override void Answer(PopupOfflineReward popup, Hand hand) => hand.Tap(popup, "ADBtn", "VipBtn", "ClaimBtn");
}

public sealed class OpenBoostWhenItHasEnded : Habit
{
    public override Urgency Urgency => Urgency.Collecting;

    /// <summary>
    /// A default end time means that no boost is set. The tap comes last, so nothing is touched
    /// unless the other conditions hold.
    /// </summary>
    public override bool Act(Hand hand) =>
        User.GetBoostEndTime() == default && UI.GetUI<HUDBottom>() is { } bar && hand.Tap(bar, "BoostBtn");
}

/// <summary>Uses the strongest token that is held, or else watches an advertisement.</summary>
public sealed class StartBoost : PopupHabit<PopupBoostToken>
{
    protected override void Answer(PopupBoostToken popup, Hand hand)
    {
        // One tap for each call: select the token, use it on a later call, and close once the
        // boost runs.
        if (User.isInBoost())
            hand.Tap(popup.closeBtn?.Node);
        else if (StrongestHeld(popup) is { checkObj.Active: false } token)
            hand.Tap(token.btn.Node);
        else
            hand.Tap(popup, "useTokenBtn", "ADBtn", "VipBtn");
    }

    /// <summary>
    /// Place 0 passes unconditionally, so it is the fallback when no token is held. With places 1
    /// and 2 held and usable, the last match is 2.
    /// </summary>
    private static TokenObject StrongestHeld(PopupBoostToken popup) => popup.Node.GetAllInChildren<TokenObject>()
        .Where((entry, place) => place == 0
            || entry.btn.Interactable && User.Mode.FindItem(Config.BOOST_TOKE_ITEM + place)?.Count > 0)
        .Last();
}

public sealed class OpenAbilitiesWhenOneIsAffordable : Habit
{
    public override Urgency Urgency => Urgency.Collecting;

    public override bool Act(Hand hand) => User.StageIdx.Value >= ContentsOpen.Stage("ability")
        && Tables.Get<Ability>().DataList.Any(row => row.CanLevelUp())
        && UI.GetUI<HUDBottom>() is { } bar && hand.Tap(bar, "SharedBtn");
}

public sealed class LearnAbilities : PopupHabit<PopupAbility>
{
    /// <summary>
    /// Buys one level for each call, and closes when no row can be levelled.
    /// </summary>
    protected override void Answer(PopupAbility popup, Hand hand) =>
        hand.Tap((popup.Rows.FirstOrDefault(row => row.lvUpBtn.Interactable)?.lvUpBtn ?? popup.closeBtn)?.Node);
}
