namespace Korvine.Game;

/// <summary>The remote configuration.</summary>
public static class QorRemoteProp
{
    public static IReadOnlyDictionary<string, string> Values => new Dictionary<string, string>();

    public static IEnumerable<Wait> InitServices() => [];

    public static IEnumerable<Wait> FetchRemote() => [];

    public static bool isRemoteConfig(string key) => Values.ContainsKey(key);

    public static string getRemoteValueStr(string key) => Values.GetValueOrDefault(key, "");
}
