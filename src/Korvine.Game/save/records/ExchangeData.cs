/*
 * Stores one trade's columns, which the class's rules start, pay out and strike off.
 */
namespace Korvine.Game;

/// <summary>A running card exchange.</summary>
public sealed partial class ExchangeData : IReadOnlyData
{
    public int exchangeType { get; set; }

    /// <summary>
    /// Row tries this as a row's index first, then as its reward_idx.
    /// </summary>
    public int exchangeIdx { get; set; }

    public int exchangeCount { get; set; }

    public int exchangeReward { get; set; }

    public int exchangeRewardType { get; set; }

    public DateTime StartTime { get; set; }
}
