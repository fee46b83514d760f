namespace Korvine.Game;

/// <summary>One room of the stage map.</summary>
public sealed partial class PrisonRoom : Component
{
    public void RefreshRoomLevel()
    {
    }
}
