namespace Korvine.Game;

/// <summary>The one way into the game, for the window and for every headless run.</summary>
public static class GameApp
{
    /// <summary>Sets the game up in an empty scene. Its start-up begins with the next frame.</summary>
    /// <exception cref="StartupException">The folder cannot be written, or another game uses it.</exception>
    public static GameRoot Start(Scene scene, GameSettings settings, string dataDir, IDevice device)
    {
        DataFolder.Open(dataDir);
        App.Install(settings, device);
        ScreenPreparations.Add(scene);
        return scene.Templates.Get(nameof(GameRoot)).Instantiate<GameRoot>(scene.Root);
    }

    /// <summary>Sets up a game that only tells the player why it cannot start, and quits when that is closed.</summary>
    public static GameRoot Refuse(Scene scene, string reason, IDevice device)
    {
        App.Install(new GameSettings(), device);
        GameRoot root = scene.Templates.Get(nameof(GameRoot)).Instantiate<GameRoot>(scene.Root);
        root.Refuse(reason);
        return root;
    }
}
