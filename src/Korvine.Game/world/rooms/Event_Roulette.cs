namespace Korvine.Game;

/// <summary>The event stage's roulette room.</summary>
public sealed partial class Event_Roulette : Component
{
    public Node GetSlot() => Node;

    public void Init()
    {
    }

    public void SetDir(int dir)
    {
    }
}
