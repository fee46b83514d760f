using static Korvine.Game.GameNotificationSystem;

namespace Korvine.Game;

/// <summary>A row of red dots of which at most one shows: that at the place which the first matching badge names.</summary>
public sealed class GameNotificationGroup : BadgeView
{
    [Setting] private List<NotificationData> refList = [];
    [Bind] private List<Node> notiObjs = [];

    public override void RefreshData()
    {
        int? place = User.Mode.GameNotifications.Find(badge => refList.Any(it => it.Matches(badge)))?.TargetGroupIdx;
        notiObjs.RemoveAll(dot => dot.IsDestroyed);
        for (int i = 0; i < notiObjs.Count; i++)
            notiObjs[i].Active = i + 1 == place;
    }

    protected override void OnCreate()
    {
        FollowBadges();
        RefreshData();
    }

    private sealed class NotificationData
    {
        [Setting] public NotificationCategory category;
        [Setting] public int refIndex = NoTarget;

        public bool Matches(GameNotificationData badge) =>
            badge.Category == category && (refIndex == NoTarget || refIndex == badge.TargetIdx);
    }
}
