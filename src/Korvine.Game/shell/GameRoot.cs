namespace Korvine.Game;

/// <summary>The root of the running game, which owns its systems.</summary>
public sealed partial class GameRoot : Singleton<GameRoot>
{
    private bool eventMode;

    /// <summary>True while the event stage is played.</summary>
    public static bool isEventMode { get => Instance.eventMode; set => Instance.eventMode = value; }

    public UserDataSystem UserData { get; } = new();

    public int CurStageIdx =>
        eventMode ? Tables.Get<EventInfo>().GetData(UserData.EventIdx.Value).stage_idx : UserData.StageIdx.Value;

    public bool IsRebirth => UserData.Rebirth > 0;

    /// <summary>A room of the current mode's stage, or null when the stage has no such room.</summary>
    public RoomData? RoomData(int room_idx) => UserData.Mode.StageData?.RoomState.GetValueOrDefault(room_idx);
}
