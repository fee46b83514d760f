/*
 * Writes the quest list of every stage and the row that says how many quests clear it. For each
 * stage, Generate takes the money quests from Ladder, counts them, and only then lets MixIn insert
 * the SideGoals. Reward then pays each quest by its place in the mixed list. QuestLadder supplies
 * the rungs for all stages but the first, whose three quests are written out here.
 */
using Korvine.Game;
using static Korvine.Game.QuestKind;

namespace Korvine.Tools;

/// <summary>The quests of every stage, and how many of them clear it for which reward.</summary>
public sealed class QuestTables : ITableGenerator
{
    private const int EventRungs = 30;

    /// <summary>The cards that a stage's first quests give, so that the rooms get managers whatever the draws bring.</summary>
    private static readonly Dictionary<int, int[]> StarterCards = new()
    {
        [2] = [41101, 43104, 41102],
        [3] = [43103],
        [4] = [42104],
        [5] = [42105],
        [6] = [43102],
        [7] = [42101],
        [8] = [43101],
        [11] = [43106],
        [14] = [43105],
    };

    public IEnumerable<GeneratedTable> Generate()
    {
        var quests = new GeneratedTable("StageQuest",
            "stage,order,quest_type,quest_object_idx,quest_value,reward_type,reward_idx,reward_value,shortcut");
        var clears = new GeneratedTable("StageClear",
            "stage,quest_clear,reward_type,reward_idx,reward_value,buff_type_1,buff_value_1,buff_type_2,buff_value_2");
        foreach (StagePlan stage in StagePlans.All)
        {
            List<QuestGoal> goals = [.. Ladder(stage)];
            // Counted before the side goals join, so a stage with 8 rungs and 2 side goals lists
            // 10 quests but clears after any 8.
            int required = goals.Count;
            MixIn(goals, SideGoals(stage));
            foreach ((int index, QuestGoal goal) in goals.Index())
            {
                Config.RewardItem reward = Reward(stage, index);
                quests.Add(stage.Number, index + 1, goal.Kind, goal.Subject, goal.Target,
                    reward.type, reward.idx, reward.count, goal.Shortcut);
            }

            // A row's buffs apply on the stage after it; an event stage has none after it.
            int next = stage.IsEvent ? 1 : stage.Number + 1;
            // The scales are factors and the buffs are percent, hence the 100. An event stage
            // takes the scales of stage 1, whose factors are 1 before rounding. A product too
            // large for an int throws here instead of wrapping into a wrong number in the table.
            clears.Add(stage.Number, required, Config.RewardType.Currency, Config.CASH_ITEM_IDX, 10 + (10 * Tier(stage)),
                Config.E_BUFFTYPE.Increase_Value, checked(100 * Economy.ValueScale(next)),
                Config.E_BUFFTYPE.Increase_Price, checked(100 * Economy.PriceScale(next)));
        }

        return [quests, clears];
    }

    private static int Tier(StagePlan stage) => stage.IsEvent ? 1 : stage.World;

    /// <summary>
    /// The rung count grows with the work rooms, in whole numbers: 3 rooms give 4 + 9 / 2 = 8.
    /// QuestLadder uses three of them for its summit, so the count has to stay above 3.
    /// </summary>
    private static IReadOnlyList<QuestGoal> Ladder(StagePlan stage) => stage.Number == 1
        ?
        [
            new(Earn, Config.MONEY_ITEM_IDX, Economy.Door.Value),
            new(RoomLevel, StagePlan.Door, 2),
            new(RoomLevel, stage.RoomAt(1), stage.FinalLevel),
        ]
        : new QuestLadder(stage).Build(stage.IsEvent ? EventRungs : 4 + (stage.Rooms.Count * 3 / 2));

    /// <summary>Spreads goals evenly over the ladder, ahead of its last rungs.</summary>
    private static void MixIn(List<QuestGoal> goals, IReadOnlyList<QuestGoal> side)
    {
        // Inserting from the last goal to the first keeps the places still to be filled from
        // shifting. With 8 rungs and 2 goals, the second goes in at 1 + 5 / 2 = 3 and the first at
        // 1. The list thus still opens with a rung and ends with the three of the summit.
        int rungs = goals.Count;
        for (int i = side.Count - 1; i >= 0; i--)
            goals.Insert(1 + (i * (rungs - 3) / side.Count), side[i]);
    }

    /// <summary>
    /// The quests that need cards or chests. A normal stage has two at most and can be cleared without them, so that
    /// bad luck never fills all three active places.
    /// </summary>
    private static QuestGoal[] SideGoals(StagePlan stage)
    {
        int rooms = stage.Rooms.Count;
        int world = stage.World;
        // The arms are tried in order, so the special stages come before the general rule. There,
        // the remainders by 4 and by 3 choose one goal each, and the pair repeats every 12 stages:
        // stage 7 asks for ManagersAtLevel and TotalManagers.
        return stage.Number switch
        {
            1 => [],
            2 => [new(RoomManagers, StagePlan.Door, 1), new(AutomateRoom, StagePlan.Truck, 1)],
            3 => [new(TotalManagers, 0, 2), new(AutomateRoom, (int)WorkRoom.Assembly, 1)],
            _ when stage.IsEvent =>
            [
                new(AutomateRoom, StagePlan.Door, 1), new(SpinWheel, 0, 1), new(TotalManagers, 0, 4), new(OpenChests, 0, 1),
                new(ManagerLevelUps, 0, 3), new(SpinWheel, 0, 5), new(GainCards, 0, 10), new(ManagersAtLevel, 3, 3),
                new(SpinWheel, 0, 10), new(TotalManagers, 0, 12),
            ],
            _ =>
            [
                (stage.Number % 4) switch
                {
                    0 => new(OpenChests, 0, 1 + (world / 2)),
                    1 => new(ManagerLevelUps, 0, 1),
                    2 => new(GainCards, 0, 2 + (2 * world)),
                    _ => new(ManagersAtLevel, 1 + world, 2 + (stage.Number % StagePlan.StagesPerWorld / 3)),
                },
                (stage.Number % 3) switch
                {
                    0 => new(QualifiedRooms, 0, rooms),
                    1 => new(TotalManagers, 0, rooms + (2 * world) - 1),
                    _ => new(AutomateRoom, stage.RoomAt(rooms - 1), 1),
                },
            ],
        };
    }

    private static Config.RewardItem Reward(StagePlan stage, int index)
    {
        // The index counts side goals as well, so a starter card can fall on one of them.
        if (StarterCards.TryGetValue(stage.Number, out int[]? cards) && index < cards.Length)
            return new(Config.RewardType.Card, cards[index], 1);

        int tier = Tier(stage);
        // The square makes later worlds pay much more, while the place in the list adds a little:
        // tier 2 at index 7 gives 40 + 10 = 50.
        Config.RewardItem hotdogs = new(Config.RewardType.Currency, ModeData.HotdogIdxOf(stage.IsEvent),
            (10 * tier * tier) + (5 * (index / 3)));
        Config.RewardItem draws = new(Config.RewardType.Gacha, RewardDraws.GroupOf(stage), stage.IsEvent ? 4 : 1 + tier);
        // The order of the arms matters. Cash at remainder 2 comes first and so reaches the early
        // stages too, which otherwise pay only hotdogs. Remainder 4 gives draws on event stages, a
        // key from stage 4 on, and hotdogs on stage 3.
        return (index % 6) switch
        {
            2 => new(Config.RewardType.Currency, Config.CASH_ITEM_IDX, 5),
            _ when stage.Number <= 2 => hotdogs,
            0 or 3 => draws,
            4 when stage.IsEvent => draws,
            4 when stage.Number >= 4 => new(Config.RewardType.Item, Config.NORMAL_KEY_ITEM_IDX, 1),
            _ => hotdogs,
        };
    }
}
