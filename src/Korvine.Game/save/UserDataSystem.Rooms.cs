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
        if (StaffOf(roomIdx) is not { } room)
            return false;

        (int cardLevel, int cardCount) = AutoDemand(roomIdx, targetLevel);
        return HasManagers(room, cardCount, cardLevel);
    }

    /// <summary>The managers that <see cref="isRoomAuto"/> asks for.</summary>
    public (int CardLevel, int CardCount) AutoDemand(int roomIdx, int targetLevel = 0)
    {
        if (!Mode.IsEvent)
        {
            StageInfo stages = Tables.Get<StageInfo>();
            StageInfoData place = stages.GetData(Root.CurStageIdx, stages.GetLayerByObjIdx(Root.CurStageIdx, roomIdx));
            return (place.card_level, place.card_count);
        }

        StaffedRecord? room = StaffOf(roomIdx);
        int level = targetLevel > 0 ? targetLevel : room?.LevelProperty.Value ?? 1;
        if (room is EventRouletteData)
        {
            RouletteUpgradeData wheel = Tables.Get<RouletteUpgrade>().GetData(level);
            return (wheel.card_level, wheel.card_count);
        }

        EventRoomAutoData band = EventDemandAt(level);
        return (band.card_level, band.card_count);
    }

    /// <summary>Puts a card into a room's first empty slot, unlocked or not. False when all three are taken.</summary>
    public bool EquipManager(int roomIdx, int managerIdx) => Root.RoomData(roomIdx)?.TryEquip(managerIdx) ?? false;

    /// <inheritdoc cref="EquipManager"/>
    public bool EquipRouletteManager(int managerIdx) => EvtRouletteData.TryEquip(managerIdx);

    /// <summary>Takes a card out of a room, and moves the others up towards the first slot.</summary>
    public void UnEquipmanager(int roomIdx, int managerIdx) => Root.RoomData(roomIdx)?.Dismiss(managerIdx);

    /// <summary>The record that holds the managers of a room or of the event roulette, or null.</summary>
    public StaffedRecord? StaffOf(int roomIdx) =>
        Mode.IsEvent && Tables.Get<RoomInfo>().GetData(roomIdx).RoomType == Config.E_ROOMTYPE.E_ROULETTE_ROOM
            ? EvtRouletteData
            : Root.RoomData(roomIdx);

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
