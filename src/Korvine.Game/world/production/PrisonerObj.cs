namespace Korvine.Game;

/// <summary>An item on its way through the rooms.</summary>
public sealed partial class PrisonerObj : Component
{
    public void Init(Action<Node> cb)
    {
    }
}
