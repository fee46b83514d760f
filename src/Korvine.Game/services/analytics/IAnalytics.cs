namespace Korvine.Game;

public enum IngameEventType
{
    None,
}

/// <summary>A back end that is handed analytics events.</summary>
public interface IAnalytics
{
    void Event(IngameEventType eventType, string eventName, ReadOnlySpan<EventParameter> args);
}
