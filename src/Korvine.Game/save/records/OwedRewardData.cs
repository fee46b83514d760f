namespace Korvine.Game;

/// <summary>One reward of an <see cref="OwedTicket"/>.</summary>
public sealed class OwedRewardData : IReadOnlyData
{
    /// <summary>Tells the rows of one ticket from those of the others.</summary>
    public int Ticket { get; set; }

    public bool IsEvent { get; set; }

    public int Season { get; set; }

    public int RewardType { get; set; }

    public int RewardIdx { get; set; }

    public BigInteger RewardCnt { get; set; }

    public Reward ToReward() => new((Config.RewardType)RewardType, RewardIdx, RewardCnt);
}
