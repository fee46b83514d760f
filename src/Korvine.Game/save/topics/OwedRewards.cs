namespace Korvine.Game;

/// <summary>
/// The rewards that are owed. A reward is often decided long before a popup or a flight grants it; in between it is saved
/// here, so that a quit neither loses it nor pays it twice. Whatever decides a reward owes it, in the frame that saves its
/// cost; whatever grants it settles the ticket first. The player's state reads and writes its rows.
/// </summary>
public sealed class OwedRewards
{
    private readonly UserDataSystem player;
    private readonly List<OwedTicket> owed = [];

    internal OwedRewards(UserDataSystem player) => this.player = player;

    /// <summary>What is still owed in the current mode and season, oldest first. Safe to settle while walking it.</summary>
    public IReadOnlyList<OwedTicket> DueTickets() => owed.FindAll(IsDue);

    /// <summary>Records rewards of the current mode. Call it in the frame that saves their cost.</summary>
    public OwedTicket Owe(params IEnumerable<Reward> rewards) => Owe(player.Mode, rewards);

    /// <summary>Records rewards of a mode; those of the event belong to the player's season.</summary>
    public OwedTicket Owe(ModeData mode, params IEnumerable<Reward> rewards)
    {
        var ticket = new OwedTicket(mode.IsEvent, mode.IsEvent ? player.EventIdx.Value : 0, rewards);
        owed.Add(ticket);
        player.Save(SaveDataType.OwedRewardData);
        return ticket;
    }

    /// <summary>
    /// Strikes a ticket off and returns its rewards, to be granted in this same frame. Returns nothing when it is settled
    /// already, or when a grant would now land in another mode or season: then it stays owed.
    /// </summary>
    public IReadOnlyList<Reward> Settle(OwedTicket ticket)
    {
        if (!IsDue(ticket) || !owed.Remove(ticket))
            return [];
        player.Save(SaveDataType.OwedRewardData);
        return ticket.Rewards;
    }

    /// <summary>Strikes off all event tickets when a season is wiped, and returns their rewards: gems outlast it.</summary>
    public IReadOnlyList<Reward> SettleEndedSeason()
    {
        Reward[] rewards = [.. OwedByEvent()];
        owed.RemoveAll(ticket => ticket.IsEvent);
        player.Save(SaveDataType.OwedRewardData);
        return rewards;
    }

    /// <summary>Everything owed in the event, of any season.</summary>
    internal IEnumerable<Reward> OwedByEvent() => owed.Where(ticket => ticket.IsEvent).SelectMany(ticket => ticket.Rewards);

    private bool IsDue(OwedTicket ticket) =>
        ticket.IsEvent == player.Mode.IsEvent && (!ticket.IsEvent || ticket.Season == player.EventIdx.Value);

    /// <summary>Takes the tickets from the rows of a load.</summary>
    internal void Connect(IEnumerable<OwedRewardData> rows)
    {
        owed.Clear();
        owed.AddRange(
            from row in rows
            group row.ToReward() by (row.Ticket, row.IsEvent, row.Season) into rewards
            select new OwedTicket(rewards.Key.IsEvent, rewards.Key.Season, rewards));
    }

    /// <summary>The rows to save.</summary>
    internal List<OwedRewardData> Rows() =>
    [
        .. owed.SelectMany((ticket, number) => ticket.Rewards.Select(reward => new OwedRewardData
        {
            Ticket = number,
            IsEvent = ticket.IsEvent,
            Season = ticket.Season,
            RewardType = (int)reward.Kind,
            RewardIdx = reward.Idx,
            RewardCnt = reward.Count,
        })),
    ];
}
