namespace Korvine.Game;

public sealed partial class ManagerData
{
    /// <summary>Raises the level by one, up to the highest. The caller has taken the hotdogs.</summary>
    public void ManagerLevelUp()
    {
        if (ManagerLv >= Config.MAX_MANAGER_LEVEL)
            return;

        ManagerLv++;
        Badges.CheckCardLevels();
        if (Tables.Get<Card>().getEquipRoom(ManagerIdx) is > 0 and var roomIdx)
            Root.BuffManager.CalculateBuffData(roomIdx);
    }

    /// <summary>Adds spare copies. The caller saves.</summary>
    public void EarnManagerCard(int copies) => ManagerCntProperty.AddSaturating(copies);
}
