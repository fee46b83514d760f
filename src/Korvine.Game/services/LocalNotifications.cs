namespace Korvine.Game;

/// <summary>Reminds the player while the game is minimised.</summary>
public sealed class LocalNotifications : Component;
