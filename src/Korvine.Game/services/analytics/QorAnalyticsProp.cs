namespace Korvine.Game;

/// <summary>Hands analytics events to one back end or to all, and forgets them.</summary>
public sealed class QorAnalyticsProp
{
    private readonly IAnalytics[] analyticsList =
        [new ServiceJournal("analytics"), new ServiceJournal("attribution", keepsParameters: false)];

    public enum Analytics
    {
        Service,
        Attribution,
    }

    public void TargetEvent(
        Analytics analytics, IngameEventType eventType, string eventName, params ReadOnlySpan<EventParameter> args) =>
        analyticsList[(int)analytics].Event(eventType, eventName, args);

    public void AllEvent(IngameEventType eventType, string eventName, params ReadOnlySpan<EventParameter> args)
    {
        foreach (IAnalytics backEnd in analyticsList)
            backEnd.Event(eventType, eventName, args);
    }

    /// <summary>Sends an event to the analytics service.</summary>
    public void Send(string eventName, params ReadOnlySpan<EventParameter> args) =>
        TargetEvent(Analytics.Service, IngameEventType.None, eventName, args);

    /// <summary>Like <see cref="Send"/>, with "stage" and "season" as the first parameters.</summary>
    public void SendWithStage(string eventName, params ReadOnlySpan<EventParameter> args) =>
        Send(eventName, [EventParameter.Stage, EventParameter.Season, .. args]);

    public void SendToAll(string eventName, params ReadOnlySpan<EventParameter> args) =>
        AllEvent(IngameEventType.None, eventName, args);
}
