using Korvine.Game;
using Qor;

namespace Korvine.Tools;

public sealed partial class HeadlessGame
{
    /// <summary>Starts on the last of the stages with the most rooms, with every room and slot open and fully staffed.</summary>
    public HeadlessGame StartOnBusiestStage()
    {
        const int RoomLevel = 200;

        StartPastTutorials();
        StageInfo stages = Tables.Get<StageInfo>();
        int stage = Enumerable.Range(1, Define.Value("max_available_stage")).MaxBy(idx => (stages.RowsOf(idx).Count, idx));
        JumpToStage(stage).BuildUp(level: RoomLevel, slots: Config.MAX_SLOT_COUNT, managers: Config.MAX_JAILER_COUNT);
        Restart();
        return User.StageData!.RoomState.Keys.All(room => User.isRoomAuto(room, -1))
            ? this
            : throw new InvalidOperationException($"There are not enough cards to automate stage {stage}.");
    }
}
