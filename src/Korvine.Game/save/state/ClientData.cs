using static Korvine.Game.GameNotificationSystem;

namespace Korvine.Game;

/// <summary>Groups or describes live state, and has no table of its own.</summary>
public interface IClientData;

/// <summary>The rooms of a stage.</summary>
public sealed class StageData : IClientData
{
    /// <summary>By room index.</summary>
    public Dictionary<int, RoomData> RoomState { get; } = [];
}

/// <summary>What the shop of one mode has on offer.</summary>
public sealed class ShopData(Action savePackages) : IClientData
{
    public RecordList<PackageData> packageDatas { get; } = new(savePackages);

    /// <summary>Never null: a record at its defaults means that no offer has been drawn.</summary>
    public RandomCardData randomCardData { get; set; } = new();

    public PackageData? FindPackage(int idx) => packageDatas.Find(package => package.PackageIdx == idx);
}

/// <summary>One badge. A target of -1 means none.</summary>
public sealed class GameNotificationData(NotificationType type, NotificationCategory category, int targetIdx, int targetGroupIdx)
    : IClientData
{
    public NotificationType Type => type;

    public NotificationCategory Category => category;

    public int TargetIdx => targetIdx;

    public int TargetGroupIdx => targetGroupIdx;
}
