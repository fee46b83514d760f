namespace Korvine.Game;

/// <summary>A <see cref="Config.RewardItem"/> whose count may be of any size.</summary>
public readonly record struct Reward(Config.RewardType Kind, int Idx, BigInteger Count)
{
    // Both have two indices, and either is granted in the mode that is being played.
    public bool IsGems => Kind == Config.RewardType.Currency && Idx is Config.CASH_ITEM_IDX or Config.EVENT_CASH_ITEM_IDX;

    public bool IsHotdogs => Kind == Config.RewardType.Currency && Idx is Config.HOTDOG_ITEM_IDX or Config.EVENT_HOTDOG_ITEM_IDX;

    public static implicit operator Reward(Config.RewardItem item) => new(item.Kind, item.idx, item.count);
}

/// <summary>
/// Rewards that are decided, and paid for or earned, but not yet granted. A load makes tickets anew, so one that a screen
/// kept from before it is worth nothing.
/// </summary>
public sealed class OwedTicket
{
    internal OwedTicket(bool isEvent, int season, IEnumerable<Reward> rewards) =>
        (IsEvent, Season, Rewards) = (isEvent, season, [.. rewards]);

    public bool IsEvent { get; }

    /// <summary>The event that the rewards belong to, when <see cref="IsEvent"/> is set.</summary>
    public int Season { get; }

    public IReadOnlyList<Reward> Rewards { get; }
}
