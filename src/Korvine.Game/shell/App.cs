/*
 * Keeps the settings and the device in one Launch object shared through the current scene, so
 * Install must run before Device is read, which throws until then, while Settings falls back to
 * defaults.
 */
namespace Korvine.Game;

/// <summary>What the running game was started with.</summary>
public static class App
{
    public static GameSettings Settings => Current.Settings;

    public static IDevice Device => Current.Device ?? throw new InvalidOperationException("The game has not been started.");

    private static Launch Current => Scene.Current.Shared<Launch>();

    internal static void Install(GameSettings settings, IDevice device) => (Current.Settings, Current.Device) = (settings, device);

    private sealed class Launch
    {
        public GameSettings Settings { get; set; } = new();

        public IDevice? Device { get; set; }
    }
}
