namespace Korvine.Game;

/// <summary>The calendar of limited-time events.</summary>
public sealed partial class EventManager
{
    public int current_opend_event_idx { get; private set; } = -1;

    public void Init()
    {
    }

    public void Update()
    {
    }

    public bool isStartEvent { get; private set; }
}
