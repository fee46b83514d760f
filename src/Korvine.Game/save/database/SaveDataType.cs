namespace Korvine.Game;

/// <summary>A table of the save, or all tables of one mode.</summary>
public enum SaveDataType
{
    All = 0,
    UserData = 1,
    ItemData = 2,
    RoomData = 3,
    QuestData = 4,
    ManagerData = 5,
    PackageData = 6,
    ExChangeData = 7,
    RandomCardData = 8,
    OptionData = 9,
    BookData = 10,
    AbilityData = 11,
    FreeFishData = 12,
    EventAll = 13,
    EventUserData = 14,
    EventItemData = 15,
    EventRoomData = 16,
    EventQuestData = 17,
    EventManagerData = 18,
    EventPackageData = 19,
    EventExchangeData = 20,
    EventRandomCardData = 21,
    EventRouletteData = 22,
    EventFreeFishData = 23,
    OwedRewardData = 24,
}

public static class SaveDataTypeExtension
{
    /// <summary>The event twin of a type when <paramref name="isEvent"/> is set. A type without a twin stays as it is.</summary>
    public static SaveDataType InMode(this SaveDataType type, bool isEvent) => !isEvent ? type : type switch
    {
        SaveDataType.All => SaveDataType.EventAll,
        SaveDataType.UserData => SaveDataType.EventUserData,
        SaveDataType.ItemData => SaveDataType.EventItemData,
        SaveDataType.RoomData => SaveDataType.EventRoomData,
        SaveDataType.QuestData => SaveDataType.EventQuestData,
        SaveDataType.ManagerData => SaveDataType.EventManagerData,
        SaveDataType.PackageData => SaveDataType.EventPackageData,
        SaveDataType.ExChangeData => SaveDataType.EventExchangeData,
        SaveDataType.RandomCardData => SaveDataType.EventRandomCardData,
        SaveDataType.FreeFishData => SaveDataType.EventFreeFishData,
        _ => type,
    };
}
