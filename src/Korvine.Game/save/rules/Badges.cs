/*
 * Runs the notification system's check for each category passed in, in the order given. The two
 * named groups spare callers from listing categories after a change of card levels or staffing.
 */
using static Korvine.Game.GameNotificationSystem;

namespace Korvine.Game;

/// <summary>The badge checks that follow a change of the player's state.</summary>
internal static class Badges
{
    public static void Check(params ReadOnlySpan<NotificationCategory> categories)
    {
        foreach (NotificationCategory category in categories)
            Root.NotificationSystem.CheckNotification(category);
    }

    public static void CheckCardLevels() => Check(
        NotificationCategory.CardLevelUpPossible,
        NotificationCategory.EquipCardLevelupPossible,
        NotificationCategory.StakeoutCardLevelupPossible);

    /// <summary>
    /// EquipCardLevelupPossible is in both groups, so either change rechecks it.
    /// </summary>
    public static void CheckStaffing() =>
        Check(NotificationCategory.CardDeployPossible, NotificationCategory.EquipCardLevelupPossible);
}
