using Korvine.Game;
using Qor;

namespace Korvine.Tools;

public sealed partial class HeadlessGame
{
    /// <summary>Starts on the last of the stages with the most rooms, with every room and slot open and fully staffed.</summary>
    public HeadlessGame StartOnBusiestStage()
    {
        const int Slots = 4, RoomLevel = 200, CardLevel = 15;

        StartPastTutorials();
        StageInfo stages = Tables.Get<StageInfo>();
        int stage = Enumerable.Range(1, Define.Value("max_available_stage")).MaxBy(idx => (stages.RowsOf(idx).Count, idx));
        InGame.ClearAll();
        User.StageIdx.Value = stage;
        User.StageData = InGame.InitData(stage);

        foreach (RoomData room in User.StageData.RoomState.Values)
        {
            (room.IsOpend, room.Level) = (true, RoomLevel);
            if (room.RoomType is not (Config.E_ROOMTYPE.E_CREATE_ROOM or Config.E_ROOMTYPE.E_END_ROOM))
                room.SlotCount = Slots;
        }

        // Dealt out in turn, so that every room gets its first manager before any gets a second.
        for (int slot = 1; slot <= Config.MAX_JAILER_COUNT; slot++)
        {
            foreach (RoomData room in User.StageData.RoomState.Values)
            {
                int type = Tables.Get<RoomInfo>().GetData(room.RoomIndex).card_type;
                if (Tables.Get<Card>().DataList.FirstOrDefault(row => row.type == type && User.GetManagerData(row.idx) is null)
                    is not { } card)
                    continue;

                User.ManagerData.Add(new ManagerData { ManagerIdx = card.idx, ManagerLv = CardLevel });
                room.ManagerSlot(slot).Value = card.idx;
            }
        }

        Restart();
        return User.StageData!.RoomState.Keys.All(room => User.isRoomAuto(room, -1))
            ? this
            : throw new InvalidOperationException($"There are not enough cards to automate stage {stage}.");
    }
}
