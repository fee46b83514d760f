namespace Korvine.Game;

public sealed partial class UserDataSystem
{
    /// <summary>An owned card of the current mode, or null.</summary>
    public ManagerData? GetManagerData(int idx) => Mode.FindCard(idx);

    /// <summary>A learnt ability, or null. Both modes share them.</summary>
    public AbilityData? GetAbilityData(int idx)
    {
        foreach (AbilityData ability in AbilityData)
        {
            if (ability.AbilityIdx == idx)
                return ability;
        }

        return null;
    }

    /// <summary>
    /// Whether a room has the managers to run by itself. In the event the demand grows with the room's level, and a
    /// <paramref name="targetLevel"/> above 0 asks about that level instead of the present one.
    /// </summary>
    public bool isRoomAuto(int roomIdx, int targetLevel)
    {
        if (Mode.IsEvent && Tables.Get<RoomInfo>().GetData(roomIdx).RoomType == Config.E_ROOMTYPE.E_ROULETTE_ROOM)
        {
            int level = targetLevel > 0 ? targetLevel : EvtRouletteData.Level;
            RouletteUpgradeData wheel = Tables.Get<RouletteUpgrade>().GetData(level);
            return HasManagers(EvtRouletteData, wheel.card_count, wheel.card_level);
        }

        if (Root.RoomData(roomIdx) is not { } room)
            return false;

        if (Mode.IsEvent)
        {
            EventRoomAutoData band = EventDemandAt(targetLevel > 0 ? targetLevel : room.Level);
            return HasManagers(room, band.card_count, band.card_level);
        }

        StageInfo stages = Tables.Get<StageInfo>();
        StageInfoData place = stages.GetData(Root.CurStageIdx, stages.GetLayerByObjIdx(Root.CurStageIdx, roomIdx));
        return HasManagers(room, place.card_count, place.card_level);
    }

    /// <summary>Puts a card into a room's first empty slot, unlocked or not. False when all three are taken.</summary>
    public bool EquipManager(int roomIdx, int managerIdx) => Root.RoomData(roomIdx)?.TryEquip(managerIdx) ?? false;

    /// <inheritdoc cref="EquipManager"/>
    public bool EquipRouletteManager(int managerIdx) => EvtRouletteData.TryEquip(managerIdx);

    /// <summary>Takes a card out of a room, and moves the others up towards the first slot.</summary>
    public void UnEquipmanager(int roomIdx, int managerIdx) => Root.RoomData(roomIdx)?.Dismiss(managerIdx);

    private static EventRoomAutoData EventDemandAt(int level)
    {
        IReadOnlyList<EventRoomAutoData> bands = Tables.Get<EventRoomAuto>().DataList;
        int last = bands.Count - 1;
        while (last > 0 && bands[last].level > level)
            last--;
        return bands[last];
    }

    private bool HasManagers(StaffedRecord room, int count, int leastLevel)
    {
        for (int slot = 1; slot <= Config.MAX_JAILER_COUNT; slot++)
        {
            if (GetManagerData(room.ManagerSlot(slot).Value)?.ManagerLv >= leastLevel)
                count--;
        }

        return count <= 0;
    }
}
