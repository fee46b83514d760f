namespace Korvine.Game;

/// <summary>The one way into the game, for the window and for every headless run.</summary>
public static class GameApp
{
    private const string KitPage = "kit/Page";

    /// <summary>Sets the game up in an empty scene.</summary>
    /// <exception cref="StartupException">The game cannot run, for a reason that the player can mend.</exception>
    public static void Start(Scene scene, GameSettings settings, string dataDir)
    {
        Log.Info($"Starting in {dataDir}{(settings.Development ? ", in development mode" : "")}");
        Tables.CreateNow();
        if (scene.Templates.Exists(KitPage))
            scene.Templates.Get(KitPage).Instantiate(scene.Root);
    }
}
