using static Korvine.Game.GameNotificationSystem;

namespace Korvine.Game;

public sealed partial class AbilityData
{
    /// <summary>Unlearns every ability, ends its effect and pays back the coins of all its levels.</summary>
    public static void RefundAll()
    {
        Qor.AbilityData[] rows = [.. User.AbilityData.Select(learnt => Tables.Get<Ability>().GetData(learnt.AbilityIdx))];
        long refund = rows.Sum(row => row.CoinsSpent());
        User.AbilityData.Clear();
        User.Save(SaveDataType.AbilityData);
        User.SetReward(Config.RewardType.Currency, Config.MINIGAME_COIN_IDX, refund, refreshHUD: true);
        foreach (Qor.AbilityData row in rows)
            Apply(row.type_idx);
    }

    /// <summary>Raises the level by one and puts it into effect. The caller has taken the coins.</summary>
    public void IncreaseLevel()
    {
        AbilityLv++;
        User.Save(SaveDataType.AbilityData);
        Apply(Tables.Get<Ability>().GetData(AbilityIdx).type_idx);
        Badges.Check(NotificationCategory.AbilityLevelPossible);
    }

    // Only these keep a value derived from an ability. All others are read when they are needed. What shows such a value
    // hears of the change from the buff manager.
    private static void Apply(int type)
    {
        switch (type)
        {
            case var roomIdx when User.StageData?.RoomState.ContainsKey(roomIdx) == true:
                Root.BuffManager.CalculateBuffData(roomIdx);
                break;
            case AbilityType.ChestTime:
                Root.ShopSystem.CalculateCoolTimeByAbility();
                break;
            case AbilityType.CardRefresh:
                Root.ShopSystem.CalculateResetCntByAbility();
                break;
            case AbilityType.FishTime:
                Root.FishADSystem.CalculateCoolTimeByAbility();
                break;
        }

        Root.BuffManager.AnnounceAbility(type);
    }
}
