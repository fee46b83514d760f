namespace Korvine.Game;

public static class RoomLooks
{
    /// <summary>The picture by which card screens name a room.</summary>
    public static Sprite? Icon(this RoomInfoData room, string shape = "") =>
        Config.Instance.GetDynamicIcon($"Dynamic_Icon_Room_{room.room_name}{shape}");
}
