/*
 * Shows a list of rewards in cells that are kept and reused: after five rewards, a list of three
 * hides the last two cells and redraws the others.
 */
namespace Korvine.Game;

/// <summary>A scrolling list of rewards, which says so when it is empty.</summary>
public sealed class RewardShelf : Component
{
    private readonly List<ItemGoodsReward> cells = [];

    [Bind] private ItemGoodsReward Sample = null!;
    [Bind] private Node Empty = null!;

    public void Fill(IReadOnlyList<Config.RewardItem> rewards, bool marked)
    {
        // Fill takes Sample itself as the first cell, so an empty list hides it too.
        cells.Fill(Sample, rewards, (cell, reward) =>
            cell.Set(reward.type, reward.idx, reward.count, viewParticle: true, marked, setGray: false));
        Empty.Active = rewards.Count == 0;
    }

    public void ClearMarks() => cells.ForEach(cell => cell.SetCheck(false));
}
