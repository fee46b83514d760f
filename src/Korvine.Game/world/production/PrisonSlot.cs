namespace Korvine.Game;

/// <summary>A door, a work slot or the truck.</summary>
public sealed partial class PrisonSlot : Component
{
}
