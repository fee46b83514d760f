/*
 * Writes the event calendar as one row a week, counting weeks from a fixed first Thursday. The
 * week number gives both the row's id and its theme, so moving the first date renumbers every
 * event.
 */
using System.Globalization;

namespace Korvine.Tools;

/// <summary>An event every week from Thursday noon to Tuesday noon, the themes taking turns.</summary>
public sealed class EventCalendarTable : ITableGenerator
{
    private const int LastYear = 2040;
    private const int DaysOpen = 5;

    private static readonly DateTime firstThursday = new(2026, 1, 1, 12, 0, 0);

    public IEnumerable<GeneratedTable> Generate()
    {
        var table = new GeneratedTable("EventInfo", "idx,name,start,end,theme,stage_idx,roulette_idx");
        int week = 0;
        // The year of the start decides, so the last event opens on 27 December 2040 and closes on
        // 1 January 2041.
        for (DateTime start = firstThursday; start.Year <= LastYear; start = start.AddDays(7), week++)
        {
            EventTheme theme = EventTheme.All[week % EventTheme.All.Count];
            table.Add(
                week + 1, $"str_event_theme_{theme.Number:D2}", Write(start), Write(start.AddDays(DaysOpen)), theme.Number,
                theme.Stage.Number, EventTheme.WheelRoom);
        }

        yield return table;
    }

    private static string Write(DateTime moment) => moment.ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture);
}
