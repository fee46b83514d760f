/*
 * Handles offline earnings, boosts and abilities. The two habits that open a popup first check
 * that there is something to do in it, and the popup's own habit then makes one choice a turn.
 * Both sides must agree: OpenAbilitiesWhenOneIsAffordable and LearnAbilities therefore share
 * AbilityToLearn, or the bot could open and close the popup forever.
 */
using Korvine.Game;
using Qor;

namespace Korvine.Tools;

public sealed class DoubleOfflineEarnings : PopupHabit<PopupOfflineReward>
{
    protected override void Answer(PopupOfflineReward popup, Hand hand)
    {
        if (hand.DeclinesAds)
            hand.Tap(popup, "ClaimBtn");
        else
            hand.Tap(popup, "ADBtn", "VipBtn", "ClaimBtn");
    }
}

public sealed class OpenBoostWhenItHasEnded : Habit
{
    public override Urgency Urgency => Urgency.Collecting;

    /// <summary>
    /// A default end time means that no boost is set. A bot that declines advertisements needs a
    /// token, or the visit would be for nothing.
    /// </summary>
    public override bool Act(Hand hand) => User.GetBoostEndTime() == default && (!hand.DeclinesAds || StartBoost.HoldsToken)
        && UI.GetUI<HUDBottom>() is { } bar && hand.Tap(bar, "BoostBtn");
}

/// <summary>Uses the strongest token that is held, or else watches an advertisement.</summary>
public sealed class StartBoost : PopupHabit<PopupBoostToken>
{
    protected override void Answer(PopupBoostToken popup, Hand hand)
    {
        // Takes several turns: one selects the token, a later one finds it checked and uses it,
        // and once the boost runs the popup is closed.
        if (User.isInBoost())
            hand.Tap(popup.closeBtn?.Node);
        else if (StrongestHeld(popup) is { checkObj.Active: false } token)
            hand.Tap(token.btn.Node);
        else if (hand.DeclinesAds)
            hand.Tap(popup, "useTokenBtn", "closeBtn");
        else
            hand.Tap(popup, "useTokenBtn", "ADBtn", "VipBtn");
    }

    public static bool HoldsToken => Tables.Get<BoosterToken>().DataList.Any(row => User.Mode.FindItem(row.idx)?.Count > 0);

    /// <summary>
    /// Relies on the token objects being listed from weakest to strongest, in step with the item
    /// numbers. The first is let through even when not held, so that Last has a result: holding
    /// places 0 and 2 gives 2, holding none gives 0.
    /// </summary>
    private static TokenObject StrongestHeld(PopupBoostToken popup) => popup.Node.GetAllInChildren<TokenObject>()
        .Where((entry, place) => place == 0
            || entry.btn.Interactable && User.Mode.FindItem(Config.BOOST_TOKE_ITEM + place)?.Count > 0)
        .Last();
}

/// <summary>
/// Saves the coins for the ability of the stage's last work room, which adds the most to each piece once the stage is
/// built up; then for the room before it. The other abilities are learnt once those of the stage are at their top.
/// </summary>
public sealed class OpenAbilitiesWhenOneIsAffordable : Habit
{
    public override Urgency Urgency => Urgency.Collecting;

    public static Qor.AbilityData? AbilityToLearn()
    {
        if (GameRoot.isEventMode)
            return null;

        IReadOnlyList<Qor.AbilityData> abilities = Tables.Get<Ability>().DataList;
        Qor.AbilityData? due = Tables.Get<StageInfo>().RowsOf(User.StageIdx.Value)
            .Where(layer => Tables.Get<RoomInfo>().GetData(layer.object_idx).RoomType == Config.E_ROOMTYPE.E_PHYSICAL_ROOM)
            .Reverse()
            .Select(layer => abilities.FirstOrDefault(row => row.type_idx == layer.object_idx))
            .FirstOrDefault(row => row is not null && !row.IsAtTop());
        // Null here means saving up: if this ability costs 300 and there are 200 coins, nothing is
        // bought, even if another costs 50.
        if (due is not null)
            return due.CanLevelUp() ? due : null;

        // Only abilities that belong to no room are left to choose from, the cheapest first. Those
        // of other stages' rooms are passed over.
        return abilities.Where(row => row.CanLevelUp() && !Tables.Get<RoomInfo>().Contains(row.type_idx))
            .MinBy(row => row.NextPrice());
    }

    public override bool Act(Hand hand) => User.StageIdx.Value >= ContentsOpen.Stage("ability")
        && AbilityToLearn() is not null && UI.GetUI<HUDBottom>() is { } bar && hand.Tap(bar, "SharedBtn");
}

public sealed class LearnAbilities : PopupHabit<PopupAbility>
{
    protected override void Answer(PopupAbility popup, Hand hand)
    {
        // The place in the table is used as the place in popup.Rows, so both must keep the same
        // order. With nothing to learn, the popup is closed.
        List<Qor.AbilityData> rows = [.. Tables.Get<Ability>().DataList];
        int place = OpenAbilitiesWhenOneIsAffordable.AbilityToLearn() is { } row ? rows.IndexOf(row) : -1;
        hand.Tap((place >= 0 ? popup.Rows[place].lvUpBtn : popup.closeBtn)?.Node);
    }
}
