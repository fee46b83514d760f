namespace Korvine.Game;

/// <summary>Questions about loading by address.</summary>
public static class AssetAddressHelper
{
    /// <summary>Waits for the loader's first answer, by which time it has finished all that was asked of it before.</summary>
    public static IEnumerable<Wait> Init()
    {
        bool ready = false;
        Scene.Current.Loader.Load(() => true, owner: null, answer => ready = answer);
        yield return Wait.Until(() => ready);
    }

    /// <summary>Whether there is a template at an address, so that an optional one can be skipped without an error.</summary>
    public static bool AssetResourceExists(string key) => Scene.Current.Templates.Exists(key);
}
