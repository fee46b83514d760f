/*
 * Holds plain switches that do not save themselves; a reset and a rebirth keep them.
 */
namespace Korvine.Game;

/// <summary>The settings.</summary>
public sealed class OptionData : IReadOnlyData
{
    public bool BGM { get; set; } = true;

    public bool Effect { get; set; } = true;

    public bool Notifi { get; set; } = true;

    public bool SlowGraphic { get; set; }
}
