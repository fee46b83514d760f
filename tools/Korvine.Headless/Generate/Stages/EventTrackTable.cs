using Korvine.Game;

namespace Korvine.Tools;

/// <summary>The steps of each event's track. Its rewards are paid in the normal game.</summary>
public sealed class EventTrackTable : ITableGenerator
{
    private const int Steps = 20;

    /// <summary>A step asks for about this many upgrades' worth of money, at the price the player has reached by then.</summary>
    private const int UpgradesPerStep = 30;

    /// <summary>The stake-out cards at the end of each event's free track and pass track.</summary>
    private static readonly (int Free, int Pass)[] FinalCards = [(45101, 45301), (45201, 45401)];

    public IEnumerable<GeneratedTable> Generate()
    {
        var table = new GeneratedTable("EventQuest",
            "idx,order,clear_value,reward_type,reward_idx,reward_value,pass_reward_type,pass_reward_idx,pass_reward_value");
        foreach ((StagePlan stage, (int Free, int Pass) cards) in StagePlans.Events.Zip(FinalCards))
        {
            var ladder = new QuestLadder(stage);
            for (int step = 1; step <= Steps; step++)
            {
                Config.RewardItem free = Reward(step, cards.Free, factor: 1);
                Config.RewardItem pass = Reward(step, cards.Pass, factor: 3);
                table.Add(stage.Number, step, Amount.Round(UpgradesPerStep * ladder.PriceAt((step - 1.0) / (Steps - 1))),
                    free.type, free.idx, free.count, pass.type, pass.idx, pass.count);
            }
        }

        return [table];
    }

    private static Config.RewardItem Reward(int step, int card, int factor)
    {
        int size = factor * (1 + (step / 5));
        return (step % 5) switch
        {
            0 when step % 10 == 0 => new(Config.RewardType.Card, card, step / 10),
            0 => new(Config.RewardType.Item, Config.GOLD_KEY_ITEM_IDX, size / 2),
            1 => new(Config.RewardType.Currency, Config.HOTDOG_ITEM_IDX, 50 * size),
            2 => new(Config.RewardType.Item, Config.NORMAL_KEY_ITEM_IDX, size),
            3 => new(Config.RewardType.Currency, Config.CASH_ITEM_IDX, 10 * size),
            _ => new(Config.RewardType.Currency, Config.MINIGAME_COIN_IDX, 50 * size),
        };
    }
}
