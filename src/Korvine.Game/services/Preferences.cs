/*
 * Keeps a dictionary of texts in memory, read once from a JSON file in the data folder and written
 * back whole. Setters change only the dictionary and raise two flags; the scene's FrameEnded event
 * then leads to Flush, so many changes in one frame cost one write. Dispose merely unsubscribes,
 * so a change made after the last frame end is lost unless Flush is called first.
 */
using System.Globalization;
using System.Text.Json;

namespace Korvine.Game;

/// <summary>Small values that belong to the device and not to the save. Changes are written at the end of the frame.</summary>
public sealed class Preferences : IDisposable
{
    public const string FileName = "preferences.json";

    private static readonly JsonSerializerOptions format = new() { WriteIndented = true };

    private readonly Scene scene = Scene.Current;
    private readonly string path = DataFolder.Current.PathOf(FileName);
    private readonly Dictionary<string, string?> values;
    /// <summary>
    /// True while memory is ahead of the file. Only a successful write clears it, so a later Flush
    /// repeats a failed one.
    /// </summary>
    private bool unwritten;
    /// <summary>
    /// Asks for one attempt at the frame's end. It is separate from unwritten so that a failing
    /// disk is not tried, and logged, again in every frame.
    /// </summary>
    private bool writeRequested;

    public Preferences()
    {
        values = Read(path);
        scene.FrameEnded += OnFrameEnded;
    }

    public static Preferences Current => Scene.Current.Shared<Preferences>();

    public string? GetString(string key) => values.GetValueOrDefault(key);

    /// <summary>
    /// A text that is no 32-bit integer, such as "1.5", gives the absent value just as a missing
    /// key does.
    /// </summary>
    public int GetInt(string key, int absent = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out int value) ? value : absent;

    public void SetString(string key, string value)
    {
        if (GetString(key) == value)
            return;
        values[key] = value;
        unwritten = writeRequested = true;
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void Delete(string key)
    {
        if (values.Remove(key))
            unwritten = writeRequested = true;
    }

    /// <summary>Writes now, for when no frame follows. A failure is logged and tried again at the next change or flush.</summary>
    public void Flush()
    {
        writeRequested = false;
        if (!unwritten)
            return;

        try
        {
            DataFolder.WriteAtomically(path, JsonSerializer.SerializeToUtf8Bytes(values, format));
            unwritten = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be written: {e.Message}");
        }
    }

    public void Dispose() => scene.FrameEnded -= OnFrameEnded;

    private static Dictionary<string, string?> Read(string path)
    {
        try
        {
            if (File.Exists(path))
                return JsonSerializer.Deserialize<Dictionary<string, string?>>(File.ReadAllText(path)) ?? [];
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // The file is set aside while this message is being built, so removing the log line
            // would leave the unreadable file in place for the next write to replace.
            Log.Guard(() => Log.Warning($"Unreadable preferences were kept as '{DataFolder.SetAside(path)}': {e.Message}"));
        }

        return [];
    }

    private void OnFrameEnded()
    {
        if (writeRequested)
            Flush();
    }
}
