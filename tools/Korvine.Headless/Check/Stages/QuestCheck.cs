/*
 * Tests the quests against what their stages can offer. Check passes each StageQuest row to
 * CheckTarget, which works out the highest value that the quest's kind can reach on its stage and
 * compares quest_value with it. It then walks the StageClear rows and weighs the quests that need
 * more than money against the active places and the clear count. Last come demands on the tables
 * as a whole: a card as one fixed reward and, for each QuestKind, at least one quest and a
 * QuestType row that agrees with Notice.
 */
using Korvine.Engine;
using Korvine.Game;
using Qor;
using static Korvine.Game.Config;
using static Korvine.Game.QuestKind;

namespace Korvine.Tools;

/// <summary>Every quest can be completed on its stage, and every normal stage can be cleared without luck in the cards.</summary>
public sealed class QuestCheck : RowCheck
{
    /// <summary>
    /// A normal stage may hold at most two uncertain quests, so that one of the three places is
    /// left for a quest that money completes.
    /// </summary>
    private const int ActiveQuests = 3;

    protected override void Check()
    {
        var quests = Read<StageQuest>();
        HashSet<int> events = [.. Read<EventInfo>().Stages()];
        foreach (var (quest, at) in Rows(quests))
            CheckTarget(quest, events.Contains(quest.stage), at);

        foreach (var (clear, at) in Rows(Read<StageClear>()))
        {
            IReadOnlyList<StageQuestData> rows = quests.RowsOf(clear.stage);
            RequireRun(rows.Select(quest => quest.order), 1, quests.Source, $"the quests of stage {clear.stage}");
            // Event stages count no quest as uncertain, so for them only the range from 1 to the
            // number of quests remains.
            int uncertain = events.Contains(clear.stage) ? 0 : rows.Count(quest => !NeedsOnlyMoney(quest));
            Require(uncertain < ActiveQuests, at, "quests that need more than money could fill all active places");
            // With 10 quests of which 2 are uncertain, quest_clear may be 1 to 8.
            Require(clear.quest_clear >= 1 && clear.quest_clear <= rows.Count - uncertain, at,
                "quest_clear must lie between 1 and the number of quests that money alone completes");
        }

        RequireRow(quests, (2, 1), quest => quest.Reward.Kind == RewardType.Card,
            "the lesson on cards starts from a card given here");
        foreach (QuestKind kind in Enum.GetValues<QuestKind>())
        {
            Require(quests.DataList.Any(quest => quest.quest_type == (int)kind), quests.Source,
                $"no quest is of type {(int)kind}");
            RequireRow(Read<QuestType>(), (int)kind, row => row.notice == Notice(kind), $"notice must be {Notice(kind)}");
        }
    }

    private void CheckTarget(StageQuestData quest, bool inEvent, SourceLine at)
    {
        IReadOnlyList<StageInfoData> rooms = Read<StageInfo>().RowsOf(quest.stage);
        QuestKind kind = quest.Kind;
        int subject = quest.quest_object_idx;
        // Kinds that name no room pass here whatever their subject holds.
        Require(!QuestGoal.NamesRoom(kind) || rooms.Any(room => room.object_idx == subject), at,
            $"room {subject} is not on this stage");

        // DefaultIfEmpty turns an empty table into 0, where Max alone would throw.
        int levels = Read<StageUpgrade>().DataList.Select(band => band.level).DefaultIfEmpty().Max();
        int managers = inEvent ? MAX_JAILER_COUNT : ManagerPlaces(quest.stage);
        const int ExtraSlots = MAX_SLOT_COUNT - 1;
        // Arms that yield quest_value set no ceiling, so any positive target passes. A kind whose
        // guard fails falls through to 0, and every positive target is then reported. TotalSlots
        // leaves out two rooms, the door and the end room: 6 rooms give ExtraSlots * 4.
        BigInteger most = kind switch
        {
            RoomLevel => levels,
            TotalLevels => levels * rooms.Count,
            Spend or Earn when IsCounted(subject, inEvent) => quest.quest_value,
            OpenChests when quest.stage >= Read<ContentsOpen>().GetData("shop").value => quest.quest_value,
            TotalManagers => managers * rooms.Count,
            RoomManagers => managers,
            RoomSlots when Read<RoomInfo>().Find(subject)?.RoomType == E_ROOMTYPE.E_PHYSICAL_ROOM => ExtraSlots,
            TotalSlots => ExtraSlots * (rooms.Count - 2),
            ManagerLevelUps or GainCards => quest.quest_value,
            ManagersAtLevel when subject is >= 1 and <= MAX_MANAGER_LEVEL => Read<Card>().DataList.Count,
            AutomateRoom when rooms.All(room => room.object_idx != subject || room.card_count <= managers) => 1,
            QualifiedRooms => rooms.Count,
            SpinWheel when inEvent => quest.quest_value,
            _ => 0,
        };
        // Needed beside the next test, which a target of zero or less would pass.
        Require(quest.quest_value > 0, at, "quest_value must be positive");
        Require(quest.quest_value <= most, at, $"this quest can only reach {most} on its stage");
    }

    /// <summary>
    /// One place is there from the start, and each key adds one once the stage reaches its value:
    /// with values 3 and 8, stage 5 has two places.
    /// </summary>
    private int ManagerPlaces(int stage) =>
        1 + ((string[])["jailer_2nd_slot", "jailer_3rd_slot"]).Count(key => Read<ContentsOpen>().GetData(key).value <= stage);

    /// <summary>
    /// Cash counts in both modes, while money and hotdogs count only in the form that belongs to
    /// the stage's mode.
    /// </summary>
    private static bool IsCounted(int currency, bool inEvent) => currency == CASH_ITEM_IDX
        || (inEvent ? currency is EVENT_MONEY_ITEM_IDX or EVENT_HOTDOG_ITEM_IDX : currency is MONEY_ITEM_IDX or HOTDOG_ITEM_IDX);

    /// <summary>
    /// Compares with the campaign's money alone, which is enough because Check asks this only for
    /// stages outside events.
    /// </summary>
    private static bool NeedsOnlyMoney(StageQuestData quest) => quest.Kind switch
    {
        Spend or Earn => quest.quest_object_idx == MONEY_ITEM_IDX,
        var kind => kind is RoomLevel or TotalLevels or RoomSlots or TotalSlots,
    };

    private static int Notice(QuestKind kind) => kind switch
    {
        OpenChests or GainCards => (int)QuestNotiType.Gacha,
        ManagerLevelUps or ManagersAtLevel => (int)QuestNotiType.CardLevelup,
        SpinWheel => (int)QuestNotiType.Roulette,
        _ => 0,
    };
}
