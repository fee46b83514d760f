using static Korvine.Game.GameNotificationSystem;

namespace Korvine.Game;

public sealed partial class AbilityData
{
    // The abilities whose users keep a value derived from them. All others are read when they are needed.
    private const int FlyingOfferCooldown = 102;
    private const int FreeChestCooldown = 301;
    private const int CardOfferRefreshes = 302;
    private const int FishOfferCooldown = 402;

    /// <summary>Raises the level by one and puts it into effect. The caller has taken the coins.</summary>
    public void IncreaseLevel()
    {
        AbilityLv++;
        User.Save(SaveDataType.AbilityData);
        Apply(Tables.Get<Ability>().GetData(AbilityIdx).type_idx);
        Badges.Check(NotificationCategory.AbilityLevelPossible);
    }

    private static void Apply(int type)
    {
        switch (type)
        {
            case var roomIdx when User.StageData?.RoomState.ContainsKey(roomIdx) == true:
                Root.BuffManager.CalculateBuffData(roomIdx);
                InGame.GetPrisonRoomByIdx(roomIdx)?.RefreshRoomLevel();
                break;
            case FlyingOfferCooldown:
                Root.FlyADSystem.CalculateCoolTimeByAbility();
                break;
            case FreeChestCooldown:
                Root.ShopSystem.CalculateCoolTimeByAbility();
                break;
            case CardOfferRefreshes:
                Root.ShopSystem.CalculateResetCntByAbility();
                break;
            case FishOfferCooldown:
                Root.FishADSystem.CalculateCoolTimeByAbility();
                break;
        }
    }
}
