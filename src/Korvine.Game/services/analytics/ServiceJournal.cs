/*
 * Appends each event to a capped file as one JSON object with the UTC time, the event name and any
 * parameters. Event, the analytics entry, drops the parameters if the journal keeps none; Write,
 * for direct callers, records them regardless.
 */
using System.Text.Json.Nodes;

namespace Korvine.Game;

/// <summary>Stands in for an online service: each report becomes a line of <c>name.jsonl</c> in the data folder.</summary>
public sealed class ServiceJournal(string name, bool keepsParameters = true) : IAnalytics
{
    private CappedFile Lines => field ??= new CappedFile(DataFolder.Current.PathOf(name + ".jsonl"));

    public void Event(IngameEventType eventType, string eventName, ReadOnlySpan<EventParameter> args) =>
        Write(eventName, keepsParameters ? args : []);

    public void Write(string eventName, params ReadOnlySpan<EventParameter> args)
    {
        var line = new JsonObject { ["time"] = Scene.Current.Host.Clock.GetUtcNow().UtcDateTime, ["event"] = eventName };
        if (!args.IsEmpty)
        {
            var parameters = new JsonObject();
            // A null Text marks a number, so an empty text stays a text. A repeated name keeps its
            // last value.
            foreach (EventParameter parameter in args)
                parameters[parameter.Name] = parameter.Text is { } text ? text : (JsonNode)parameter.Number;
            line["parameters"] = parameters;
        }

        Lines.Append(line.ToJsonString());
    }
}
