namespace Korvine.Game;

/// <summary>The upgrade panel of a room.</summary>
public sealed partial class RoomUI : Component
{
}
