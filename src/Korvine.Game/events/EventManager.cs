namespace Korvine.Game;

/// <summary>The calendar of limited-time events.</summary>
public sealed partial class EventManager
{
    public int current_opend_event_idx { get; private set; } = -1;

    public bool isStartEvent =>
        current_opend_event_idx > 0 && IsRunning(Tables.Get<EventInfo>().GetData(current_opend_event_idx));

    public void Init() => current_opend_event_idx = Tables.Get<EventInfo>().DataList.FirstOrDefault(IsRunning)?.idx ?? -1;

    public void Update()
    {
    }

    private static bool IsRunning(EventInfoData row) =>
        TimeSystem.GetConvertUSTimeFromString(row.start) <= Now && Now < TimeSystem.GetConvertUSTimeFromString(row.end);
}
