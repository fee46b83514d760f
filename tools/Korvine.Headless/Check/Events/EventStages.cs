using Qor;

namespace Korvine.Tools;

/// <summary>Tells the event stages from the campaign's.</summary>
internal static class EventStages
{
    public static IEnumerable<int> Stages(this EventInfo events) => events.DataList.Select(row => row.stage_idx).Distinct();
}
