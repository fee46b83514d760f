/*
 * Holds one ability's row; a negative AbilityLv is refused on reading.
 */
namespace Korvine.Game;

/// <summary>A learnt ability.</summary>
public sealed partial class AbilityData : IReadOnlyData
{
    public int AbilityIdx { get; set; }

    public int AbilityLv { get; set; }
}
