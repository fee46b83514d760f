namespace Korvine.Game;

/// <summary>A red dot that shows while a badge matches one of its references.</summary>
public sealed partial class GameNotificationComponent : Component
{
    public void SetRefIndex(GameNotificationSystem.NotificationCategory category, int targetIdx, int targetGroupIdx)
    {
    }
}
