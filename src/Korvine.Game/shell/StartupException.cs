namespace Korvine.Game;

/// <summary>Why the game cannot start, worded for the player. It is shown without a stack trace.</summary>
public sealed class StartupException(string message) : Exception(message);
