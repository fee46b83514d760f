namespace Korvine.Game;

/// <summary>The wheel in the normal game's garden, which opens the heart roulette.</summary>
public sealed class RouletteObject : Component;
