/*
 * Passes upgrade steps through unchanged, for rooms and roulette alike, and keeps no state between
 * calls.
 */
namespace Korvine.Game;

/// <summary>The buffs of every room, and the boost timer.</summary>
public sealed partial class BuffManager
{
    public void Init()
    {
    }

    public void Update()
    {
    }

    public void RefreshAllBuffs()
    {
    }

    public void RefreshManager(int roomIdx)
    {
    }

    public void CalculateBuffData(int roomIdx)
    {
    }

    public void RefreshBoostRemainTime()
    {
    }

    /// <summary>
    /// The answer is the same pair, -1 and 0, whatever type_idx is asked for.
    /// </summary>
    public Config.buffInfo GetAbilityBuffValue(int type_idx) => new(-1, 0);

    public StageUpgradeAlreadyData GetBuffValue(int roomIdx, StageUpgradeAlreadyData step) => step;

    public StageUpgradeAlreadyData GetRouletteBuffData(int roomIdx, StageUpgradeAlreadyData step) => step;
}
