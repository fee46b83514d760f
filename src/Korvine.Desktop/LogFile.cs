using System.Globalization;
using Korvine.Engine;

namespace Korvine.Desktop;

/// <summary>Logs to the error stream and to <c>game.log</c>, which becomes <c>game.old.log</c> when it is full.</summary>
internal sealed class LogFile(string folder)
{
    private const int MostBytes = 1 << 20;

    private readonly string path = Path.Combine(folder, "game.log");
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
            Append(string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {text}\n"));
        }
    }

    private void Append(string line)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true, Length: > MostBytes })
                File.Move(path, Path.ChangeExtension(path, "old.log"), overwrite: true);
            File.AppendAllText(path, line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The line has reached the error stream, and a full disk is no reason to stop the game.
        }
    }
}
