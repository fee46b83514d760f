namespace Korvine.Game;

public sealed partial class RoomData
{
    public Config.E_ROOMTYPE RoomType => Tables.Get<RoomInfo>().GetData(RoomIndex).RoomType;

    /// <summary>A level of this room on the stage being played, before buffs. Null when the stage has none for it.</summary>
    public StageUpgradeAlreadyData? Step(int level)
    {
        StageUpgrade upgrades = Tables.Get<StageUpgrade>();
        return RoomType switch
        {
            Config.E_ROOMTYPE.E_END_ROOM => upgrades.GetTakeOverDataByLevel(level),
            Config.E_ROOMTYPE.E_CREATE_ROOM => upgrades.GetPrisionDataByLevel(level),
            _ => upgrades.GetRoomDataByLevel(Tables.Get<StageInfo>().GetLayerByObjIdx(Root.CurStageIdx, RoomIndex), level),
        };
    }

    /// <summary><see cref="Step"/> with the room's buffs.</summary>
    public StageUpgradeAlreadyData? BuffedStep(int level) =>
        Step(level) is { } step ? Root.BuffManager.GetBuffValue(RoomIndex, step) : null;

    /// <summary>Buys every level up to <paramref name="nextLevel"/>, and at least one.</summary>
    public void IncreaseLevel(int nextLevel)
    {
        int target = Math.Max(nextLevel, Level + 1);
        BigInteger price = 0;
        for (int level = Level; level < target; level++)
        {
            if (BuffedStep(level) is not { } step)
                return;
            price += step.UpgradePrice;
        }

        if (!TryPay(price))
            return;

        Level = target;
        Save();
    }

    public void SetOpend(bool value)
    {
        IsOpend = value;
        Save();
        Badges.CheckStaffing();
    }

    public void AddSlotCount()
    {
        SlotCount++;
        Save();
    }

    private protected override void OnManagersChanged()
    {
        Save();
        Root.BuffManager.RefreshManager(RoomIndex);
    }

    // Into the table of the mode that holds this room, which need not be the current one: a popup may outlast a change of mode.
    private void Save() =>
        (User.EventMode.StageData?.RoomState.GetValueOrDefault(RoomIndex) == this ? User.EventMode : User.NormalMode)
            .Save(SaveDataType.RoomData);
}
