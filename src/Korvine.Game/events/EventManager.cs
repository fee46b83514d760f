using R3;

namespace Korvine.Game;

/// <summary>The calendar of limited-time events.</summary>
public sealed partial class EventManager
{
    public int current_opend_event_idx { get; set; } = -1;

    public bool isStartEvent =>
        current_opend_event_idx > 0 && IsRunning(Tables.Get<EventInfo>().GetData(current_opend_event_idx));

    /// <summary>Seconds until the open event ends; -1 without one.</summary>
    public ReactiveProperty<int> EventTimeProperty { get; } = new(-1);

    public void Init()
    {
        EventInfoData? open = Tables.Get<EventInfo>().DataList.FirstOrDefault(IsRunning);
        current_opend_event_idx = open?.idx ?? -1;
        EventTimeProperty.Value = open is null ? -1 : (TimeSystem.GetConvertUSTimeFromString(open.end) - Now).WholeSeconds();
    }

    public void Update()
    {
    }

    private static bool IsRunning(EventInfoData row) =>
        TimeSystem.GetConvertUSTimeFromString(row.start) <= Now && Now < TimeSystem.GetConvertUSTimeFromString(row.end);
}
