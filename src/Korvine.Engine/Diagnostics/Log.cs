using R3;

namespace Korvine.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    /// <summary>Broken content is described by its place in the file; a stack trace would only bury that.</summary>
    public override string ToString() => Exception is null or ContentException
        ? $"[{Level}] {Message}"
        : $"[{Level}] {Message}\n{Exception}";
}

/// <summary>The game's log. The host chooses where it goes; tasks started by the game inherit that choice.</summary>
public static class Log
{
    private static readonly AsyncLocal<Action<LogEntry>?> sink = new();

    // R3 catches what a subscriber throws and would otherwise print it where nobody looks.
    static Log() => ObservableSystem.RegisterUnhandledExceptionHandler(Error);

    public static Action<LogEntry>? Sink
    {
        get => sink.Value;
        set => sink.Value = value;
    }

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    public static void Error(Exception exception) => Write(new LogEntry(LogLevel.Error, exception.Message, exception));

    /// <summary>Runs a callback so that its failure is logged and the frame goes on.</summary>
    public static void Guard(Action? callback) => Guard(callback, static callback => callback?.Invoke());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T argument, Action<T> callback)
    {
        try
        {
            callback(argument);
        }
        catch (Exception e)
        {
            Error(e);
        }
    }

    private static void Write(LogEntry entry)
    {
        if (Sink is { } write)
            write(entry);
        else
            Console.Error.WriteLine(entry);
    }
}
