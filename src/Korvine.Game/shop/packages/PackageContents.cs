namespace Korvine.Game;

/// <summary>What packages hold, and how it reaches the player.</summary>
public static class PackageContents
{
    public static Reward[] Of(int rewardGroup) =>
        [.. Tables.Get<PackageGroup>().GetData(rewardGroup).Rewards.Select(item => (Reward)item)];

    /// <summary>Adds up rewards of the same kind, in the order of their first appearance.</summary>
    public static Reward[] Combine(IEnumerable<Reward> rewards) =>
    [
        .. rewards.GroupBy(reward => (reward.Kind, reward.Idx))
            .Select(alike => alike.Aggregate((sum, next) => sum with { Count = sum.Count + next.Count })),
    ];

    /// <summary>
    /// Grants all rewards at once, so that they are saved with their purchase, and then shows them in the reward popup, from
    /// which they fly to the HUD.
    /// </summary>
    /// <param name="perks">Lasting benefits that came with them, shown first.</param>
    public static void Deliver(IReadOnlyList<Reward> rewards, params IReadOnlyList<PopupReward.Perk> perks)
    {
        foreach (Reward reward in rewards)
            User.SetReward(reward, refreshHUD: false);
        PopupReward.OpenReceipt(rewards, perks);
    }
}
