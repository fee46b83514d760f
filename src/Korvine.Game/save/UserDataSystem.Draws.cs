using R3;

namespace Korvine.Game;

/// <summary>Cards drawn and owed until their box is opened, and how to draw the same again.</summary>
internal readonly record struct OwedDraw(OwedTicket Cards, Func<OwedTicket> DrawAgain);

public sealed partial class UserDataSystem
{
    private readonly Subject<OwedDraw> drawsOwed = new();

    /// <summary>A draw granted as a reward, whose box is to be shown and opened.</summary>
    internal Observable<OwedDraw> DrawsOwed => drawsOwed;

    /// <summary>
    /// Draws cards from a group, favouring those that the stage lacks: one reward for each card, in the order first drawn.
    /// Grants nothing. A draw that the group has no row for is left out.
    /// </summary>
    public IReadOnlyList<Reward> DrawCards(int groupIdx, int draws)
    {
        RandomGroup groups = Tables.Get<RandomGroup>();
        int[] ownedCards = [.. Mode.ManagerData.Select(card => card.ManagerIdx)];
        var copies = new OrderedDictionary<int, BigInteger>();
        for (int i = 0; i < draws; i++)
        {
            int drawn = groups.GetGachaItemByRoomInfo(groupIdx, Root.CurStageIdx, Mode.IsEvent, ownedCards);
            if (groups.Find((groupIdx, drawn)) is { reward_value.Sign: > 0 } row)
                copies[drawn] = copies.GetValueOrDefault(drawn) + row.reward_value;
        }

        return [.. copies.Select(line => new Reward(Config.RewardType.Card, line.Key, line.Value))];
    }

    private IReadOnlyList<Reward> DrawCards(Reward draw) => DrawCards(draw.Idx, int.CreateSaturating(draw.Count));

    private void OpenDraw(Reward draw)
    {
        if (DrawCards(draw) is [_, ..] cards)
            drawsOwed.OnNext(new OwedDraw(Owed.Owe(cards), () => Owed.Owe(DrawCards(draw))));
    }
}
