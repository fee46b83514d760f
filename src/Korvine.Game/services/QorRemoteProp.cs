/*
 * Holds a table of text values, shared through the current scene, that FetchRemote fills at
 * start-up. It first activates a file from the data folder; if a server is configured, it then
 * asks that, and a valid answer replaces both the table and the stored copy. Lookups read whatever
 * is active at that moment, so before the fetch a key counts as absent.
 */
using System.Text.Json;

namespace Korvine.Game;

/// <summary>The remote configuration: one JSON object, read at start-up from a server or else from the data folder.</summary>
public static class QorRemoteProp
{
    public const string LocalFile = "remote-config.json";

    // What the server said last, for starts without a network.
    private const string FetchedFile = "remote-config.fetched.json";

    public static IReadOnlyDictionary<string, string> Values => Active;

    private static Configuration Active => Scene.Current.Shared<Configuration>();

    public static IEnumerable<Wait> InitServices()
    {
        new ServiceJournal("messaging").Write("registered");
        yield break;
    }

    public static IEnumerable<Wait> FetchRemote()
    {
        string address = App.Settings.RemoteConfigServer;
        string path = DataFolder.Current.PathOf(address == "" ? LocalFile : FetchedFile);
        // The file goes first so that its values already serve during the request and remain if it
        // fails, since WebRequest.Get then ends without calling the reader.
        TryFile(path, () =>
        {
            if (File.Exists(path) && !Activate(File.ReadAllText(path)))
                Log.Warning($"'{path}' is not a JSON object and was ignored.");
        });
        if (address == "")
            yield break;

        yield return Wait.For(WebRequest.Get(address, HttpCompletionOption.ResponseContentRead, answer =>
        {
            using var reader = new StreamReader(answer.Content.ReadAsStream());
            string json = reader.ReadToEnd();
            // Stored only after it was activated, so a malformed answer never replaces the last
            // good copy.
            if (Activate(json))
                TryFile(path, () => DataFolder.WriteAtomically(path, System.Text.Encoding.UTF8.GetBytes(json)));
        }));
    }

    public static bool isRemoteConfig(string key) => Values.ContainsKey(key);

    /// <summary>Empty for a key that is not there.</summary>
    public static string getRemoteValueStr(string key) => Values.GetValueOrDefault(key, "");

    /// <summary>A switch is on when its value is "1", and off when it is absent.</summary>
    public static bool IsOn(string key) => getRemoteValueStr(key) == "1";

    private static bool Activate(string json)
    {
        (string Key, string Value)[] entries;
        try
        {
            // Values become text: 1 and "1" both give "1", but true gives "True", which IsOn takes
            // as off. A top-level array throws InvalidOperationException, hence the second type in
            // the catch.
            entries = [.. JsonElement.Parse(json).EnumerateObject().Select(entry => (entry.Name, entry.Value.ToString()))];
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return false;
        }

        // Clearing waits until parsing has succeeded, so a failure keeps the old values. Keys that
        // the new object lacks disappear, and of a repeated key the last value wins.
        Active.Clear();
        foreach (var (key, value) in entries)
            Active[key] = value;
        return true;
    }

    private static void TryFile(string path, Action use)
    {
        try
        {
            use();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"'{path}' cannot be used: {e.Message}");
        }
    }

    private sealed class Configuration : Dictionary<string, string>;
}
