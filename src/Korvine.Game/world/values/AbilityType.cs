namespace Korvine.Game;

/// <summary>The <c>type_idx</c> of the abilities that belong to no room.</summary>
public static class AbilityType
{
    public const int FlyReward = 101;
    public const int FlyTime = 102;
    public const int OfflineMoney = 201;
    public const int OfflineTime = 202;
    public const int ChestTime = 301;
    public const int CardRefresh = 302;
    public const int FishCount = 401;
    public const int FishTime = 402;
    public const int ScratchTime = 501;
    public const int BoostMax = 601;
    public const int BoostStep = 602;

    /// <summary>Whether the ability's value is a number of seconds or times, and not a percentage.</summary>
    public static bool IsAdded(int type) => type
        is FlyTime or OfflineTime or ChestTime or CardRefresh or FishCount or FishTime or ScratchTime or BoostMax or BoostStep;
}
