using System.Globalization;

namespace Korvine.Game;

/// <summary>What packages hold, and how it reaches the player.</summary>
public static class PackageContents
{
    private const float SecondsBetweenFlights = 0.2f;

    public static Reward[] Of(int rewardGroup) =>
        [.. Tables.Get<PackageGroup>().GetData(rewardGroup).Rewards.Select(item => (Reward)item)];

    /// <summary>Adds up rewards of the same kind, in the order of their first appearance.</summary>
    public static Reward[] Combine(IEnumerable<Reward> rewards) =>
    [
        .. rewards.GroupBy(reward => (reward.Kind, reward.Idx))
            .Select(alike => alike.Aggregate((sum, next) => sum with { Count = sum.Count + next.Count })),
    ];

    /// <summary>
    /// Grants all rewards at once, so that they are saved with their purchase. Only their flights go one after the other,
    /// fanning out across the screen.
    /// </summary>
    public static void Deliver(IReadOnlyList<Reward> rewards, Vector2 from)
    {
        float gap = Screen.Rect.Size.X / (rewards.Count + 1);
        foreach ((int place, Reward reward) in rewards.Index())
        {
            User.SetReward(reward, refreshHUD: false);
            Vector2 middle = Screen.Rect.Center with { X = Screen.Rect.Min.X + gap * (place + 1) };
            Root.After(Wait.Seconds(place * SecondsBetweenFlights), () => Fly(reward, from, middle));
        }
    }

    /// <summary>Shows a reward that is granted already on its way to the HUD, which catches up when it lands.</summary>
    public static void Fly(Reward reward, Vector2 from, Vector2 middle) => UtilityVerdane.GoodsGetEffect(
        from, middle, Root.GetRewardEndPos((int)reward.Kind, reward.Idx), (int)reward.Kind, reward.Idx,
        reward.Count.ToString(CultureInfo.InvariantCulture), User.RefreshUICurrency);
}
