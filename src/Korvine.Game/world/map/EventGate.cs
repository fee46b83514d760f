namespace Korvine.Game;

/// <summary>How far the normal game must have come before events are offered: some rooms into a certain stage.</summary>
public static class EventGate
{
    // The door room and the end room.
    private const int RoomsOpenFromTheStart = 2;

    public static int FirstStage => ContentsOpen.Stage("event_open");

    public static bool IsOnFirstStage => User.StageIdx.Value == FirstStage;

    public static bool IsReached => IsOnFirstStage
        ? RoomsBought >= Define.Value("event_start_layer_open")
        : User.StageIdx.Value > FirstStage || Root.IsRebirth;

    private static int RoomsBought => User.StageData!.RoomState.Values.Count(room => room.IsOpend) - RoomsOpenFromTheStart;
}
