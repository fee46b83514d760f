namespace Korvine.Game;

public sealed partial class GameNotificationSystem
{
    public enum NotificationType
    {
        /// <summary>Raised and cleared by explicit calls, and saved.</summary>
        Once = 0,

        /// <summary>Follows a condition, and is not saved.</summary>
        Passive = 1,
    }

    /// <summary>What a badge is about. The names are saved.</summary>
    public enum NotificationCategory
    {
        All,
        CardLevelUpPossible,
        CardDeployPossible,
        NewPackage,
        FreeADCardBox,
        FreeRandomCardADCount,
        BoostCnt,
        CardExchange,
        CardExchangeHotdog,
        CardExchangeComplete,
        EquipCardLevelupPossible,
        BookRewardPossible,
        StakeoutCardLevelupPossible,
        AbilityLevelPossible,
        RoulettePossible,
        EarnRoomRewardPossible,
        TowerUpPossible,
        EarnRoomRewardAllPossible,
        DailyPackageADsPossible,
    }
}
