/*
 * Forwards both ways of starting over to Restarts, which does the checks, writing and reloading.
 */
namespace Korvine.Game;

public sealed partial class UserDataSystem
{
    public Restarts Restarts { get; }

    /// <inheritdoc cref="Restarts.Reset"/>
    public bool Reset(int price) => Restarts.Reset(price);

    /// <inheritdoc cref="Restarts.StartRebirth"/>
    public bool StartRebirth() => Restarts.StartRebirth();
}
