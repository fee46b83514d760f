/*
 * Pairs categories with checks and runs them on request. Conditions with a single yes or no are
 * wrapped by Single and end in SetSingle, while those with a badge per room, slot or card bring
 * their own method; both write through Put. Conditions and the current mode are read at each run,
 * not when the table is built.
 */
using static Korvine.Game.GameNotificationSystem.NotificationCategory;

namespace Korvine.Game;

public sealed partial class GameNotificationSystem
{
    private const int FreeDailyPackage = 80001;

    private static readonly (NotificationCategory Category, Action Run)[] checks =
    [
        Single(CardLevelUpPossible, () => User.Mode.ManagerData.Any(CanLevelUp)),
        (EquipCardLevelupPossible, EquipCardLevelupCheck),
        (CardDeployPossible, CardDeployPossibleCheck),
        (StakeoutCardLevelupPossible, StakeOutLevelupCheck),
        Single(AbilityLevelPossible, CanBuyAbility),
        Single(RoulettePossible, () => User.RouletteCoin.Value >= Tables.Get<Roulette>().GetData(User.StageIdx.Value).cost),
        Single(EarnRoomRewardPossible, () => BookRules.IsRewardWaiting),
        Single(TowerUpPossible, () => User.IAPPoint > 0),
        Single(EarnRoomRewardAllPossible, IsWholeBookReady),
        Single(DailyPackageADsPossible, IsDailyPackageWaiting),
    ];

    /// <summary>Makes the passive badges of a category, or of all, tell the truth again.</summary>
    public void CheckNotification(NotificationCategory category)
    {
        foreach (var check in checks)
        {
            // A category without an entry in the table, such as NewPackage, runs nothing.
            if (category == All || category == check.Category)
                check.Run();
        }
    }

    private static (NotificationCategory, Action) Single(NotificationCategory category, Func<bool> holds) =>
        (category, () => SetSingle(category, holds()));

    private static void SetSingle(NotificationCategory category, bool holds)
    {
        int at = IndexOf(ModeList, category);
        // A listed badge that still holds is left alone, as Put would only swap in one with the
        // same contents. If neither badge nor condition is there, Put gets null and -1 and does
        // nothing.
        if (!holds || at < 0)
            Put(ModeList, at, holds ? Passive(category, NoTarget, NoTarget) : null);
    }

    private static GameNotificationData Passive(NotificationCategory category, int target, int group) =>
        new(NotificationType.Passive, category, target, group);

    /// <summary>Replaces the badge at a place, or adds one when the place is negative. Null removes it.</summary>
    private static void Put(LiveList<GameNotificationData> list, int at, GameNotificationData? badge)
    {
        if (badge is not null && at >= 0)
            list[at] = badge;
        else if (badge is not null)
            list.Add(badge);
        else if (at >= 0)
            list.RemoveAt(at);
    }

    /// <summary>
    /// The price grows with the level: a cost of 10 and an upgrade cost of 5 make 10 + 3 * 5 = 25
    /// at level 3.
    /// </summary>
    private static bool CanBuyAbility() => User.StageIdx.Value >= ContentsOpen.Stage("ability") && User.AbilityData.Any(ability =>
        Tables.Get<Ability>().GetData(ability.AbilityIdx) is var row && ability.AbilityLv <= row.max_level
        && row.cost + ability.AbilityLv * row.upgrade_cost <= User.MiniCoin.Value);

    /// <summary>
    /// All is true for an empty list, so the count keeps an empty book from raising the badge.
    /// </summary>
    private static bool IsWholeBookReady() => User.StageIdx.Value >= ContentsOpen.Stage("collection")
        && User.BookData.Count > 0 && User.BookData.All(entry => entry.SecondsLeft <= 0);

    /// <summary>
    /// A package that is not found counts as waiting too, since null does not match the inner
    /// pattern.
    /// </summary>
    private static bool IsDailyPackageWaiting() => User.ShopData.FindPackage(FreeDailyPackage) is not { IsTakenToday: true };
}
