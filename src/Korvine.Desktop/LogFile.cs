using System.Globalization;
using Korvine.Engine;
using Korvine.Game;

namespace Korvine.Desktop;

/// <summary>Logs to the error stream and to <c>game.log</c>, which becomes <c>game.old.log</c> when it is full.</summary>
internal sealed class LogFile(string folder)
{
    private readonly CappedFile file = new(Path.Combine(folder, "game.log"));
    private readonly Lock gate = new();
    private string? lastError;

    public void Write(LogEntry entry)
    {
        string text = entry.ToString();
        lock (gate)
        {
            // A fault that recurs in every frame would soon push out all that led to it.
            if (text == lastError)
                return;

            lastError = entry.Level == LogLevel.Error ? text : null;
            Console.Error.WriteLine(text);
            file.Append(string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {text}"));
        }
    }
}
