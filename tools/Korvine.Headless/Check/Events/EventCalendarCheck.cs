/*
 * Walks the EventInfo rows in table order, carrying the end of the last event along to compare
 * with the next start, and looks up each row's stage and roulette room.
 */
using System.Globalization;
using Korvine.Game;
using Qor;

namespace Korvine.Tools;

/// <summary>
/// Events are numbered in the order they happen, never overlap, and name a stage and a roulette room that exist.
/// </summary>
public sealed class EventCalendarCheck : RowCheck
{
    protected override void Check()
    {
        var events = Read<EventInfo>();
        RequireRun(events.DataList.Select(row => row.idx), 1, events.Source, "the events");

        DateTime lastEnd = DateTime.MinValue;
        foreach (var (row, at) in Rows(events))
        {
            DateTime? start = Parse(row.start);
            DateTime? end = Parse(row.end);
            // A date that cannot be read is null, and a comparison with null is false, so it fails
            // here too. An event may start at the very moment the last one ends.
            Require(start >= lastEnd && end > start, at,
                "start and end must be month-first dates, in order and after the last event");
            Require(Read<StageInfo>().RowsOf(row.stage_idx).Count > 0, at, $"there is no stage {row.stage_idx}");
            Require(Read<RoomInfo>().Find(row.roulette_idx)?.type == Config.ROULETTE_TYPE, at,
                "roulette_idx is not a roulette room");
            // An unreadable end keeps the earlier one, so the next row is still held against a
            // real date.
            lastEnd = end ?? lastEnd;
        }
    }

    private static DateTime? Parse(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, out DateTime date) ? date : null;
}
