/*
 * Checks what moves a quest's count, how the count is written, and how the list of active quests
 * is filled and repaired. Activate brings the first table row of a kind into play, and Work then
 * does the job for it, mixed with actions that must not count, and returns the rise to expect. The
 * same value is looked for in QuestData, on the panel and after a kill. The figures Work returns
 * must therefore be kept in step with the calls it makes.
 */
using Korvine.Engine;
using Qor;
using static Korvine.Tools.Packaged;

namespace Korvine.Game.Tests;

public sealed class QuestTrackingTests : RuleFixture
{
    /// <summary>
    /// Built from the enum, so a new kind is tested without being listed here. It then needs a row
    /// in StageQuest, or First in Activate throws.
    /// </summary>
    public static TheoryData<QuestKind> Kinds => [.. Enum.GetValues<QuestKind>()];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachKindCountsWhatItAsksShowsItAndOutlastsAKill(QuestKind kind)
    {
        StageQuestData row = Activate(kind);
        QuestData quest = QuestSystem.Find(row.order)!;
        Running.Host.Step();
        // The left side is read before Work runs, so expected is the count at the start plus what
        // the work is worth.
        BigInteger expected = quest.QuestValue + Work(row);

        Assert.Equal(expected, quest.QuestValue);
        // Slots are numbered from 1. A quest that is not active gives -1 + 1 = 0, and no row
        // answers to that number.
        int slot = Array.IndexOf(User.Mode.QuestActiveOrders, row.order) + 1;
        Node count = Running.Driver.Find($"QuestList/Slot{slot}").Find("Bar/Value")!;
        Assert.Equal(row.ProgressText(expected), count.Require<Label>().Text);

        KillAfterThisFrame();
        // Quests of this kind were activated in the event, which has to be entered again after the
        // restart before Find can reach them.
        if (kind == QuestKind.SpinWheel)
            Running.EnterEvent();
        Assert.Equal(expected, QuestSystem.Find(row.order)!.QuestValue);
    }

    [Fact]
    public void ACountPastItsTargetReadsAsTheTarget()
    {
        Running.BeginStage(1, money: 0);
        // Earns four times the goal of 20, so an uncapped text would read 80/20.
        User.EarnMoney(80);
        Running.Host.Step();

        Running.OpenQuest(Array.IndexOf(User.Mode.QuestActiveOrders, 1) + 1);
        Assert.Equal("20/20", Running.Driver.TextOf("Quest/Bar/Value"));
    }

    /// <summary>
    /// Both amounts are written as the title writes the goal: whole up to 10,000, short above. A count of levels one short
    /// of its goal therefore never reads as done.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1849, 1850, "1,849/1,850")]
    [InlineData(5, 0, 3, 12, "3/12")]
    [InlineData(4, Config.MONEY_ITEM_IDX, 1849, 1850, "1,849/1,850")]
    [InlineData(4, Config.MONEY_ITEM_IDX, 500, 10_000, "500/10,000")]
    [InlineData(4, Config.MONEY_ITEM_IDX, 500, 10_001, "500/10.0a")]
    [InlineData(4, Config.EVENT_MONEY_ITEM_IDX, 25_000, 2_000_000, "25.0a/2.0b")]
    [InlineData(4, Config.HOTDOG_ITEM_IDX, 12_500, 20_000, "12.5a/20.0a")]
    public void AQuestCountsInTheNotationOfItsTitle(int type, int subject, int done, int goal, string expected)
    {
        // The goal picks the notation for both halves: 500 stays whole beside 10,000 and also
        // beside 10.0a, while 12,500 turns into 12.5a beside 20.0a.
        var row = new StageQuestData(1, 1, type, subject, goal, 1, Config.MONEY_ITEM_IDX, 1, 0);
        Assert.Equal(expected, row.ProgressText(done));
        // The half after the slash must appear as it stands in the quest's title, so the two
        // cannot drift apart.
        Assert.Contains(expected.Split('/')[1], UtilityVerdane.GetChangePromiseString("{quest_value}", subject, goal));
    }

    [Fact]
    public void WhatHappensBeforeAQuestIsActiveDoesNotCount()
    {
        Running.BeginStage(2, money: 500);
        QuestData earn = QuestSystem.Find(4)!;
        // Quest 4 is not in the list at first. The 500 held from the start and whatever comes in
        // before it is active must not count, which leaves the 300 earned below.
        Running.SkipQuestsUntil(() => Root.QuestSystem.IsActiveQuest(4));
        User.EarnMoney(300);

        Assert.Equal(300, earn.QuestValue);
        Assert.Equal([4, 2, 3], User.QuestActiveOrders);
    }

    [Fact]
    public void AListThatRunsDryIsRepairedOnlyWhileTheStageCannotBeCleared()
    {
        Running.SkipQuestsUntil(() => false);
        Running.Host.Run(4);
        // With all three quests received the stage can be cleared, so the empty list is right and
        // four seconds must not rebuild it.
        Assert.Equal(3, User.Mode.ReceivedQuestCount);

        // Taking one receipt back leaves an empty list in a stage that cannot be cleared. The
        // repair starts the stage's quests over, with the received count back at 0.
        User.QuestData[0].ReceviedReward = false;
        Running.Host.Run(4);
        Assert.Equal([1, 2, 3], User.QuestActiveOrders);
        Assert.Equal(0, User.Mode.ReceivedQuestCount);
        Running.OpenQuest(row: 3);
    }

    [Fact]
    public void AStageWithoutQuestsIsAnErrorAndNoEndlessRebuild()
    {
        // The error must be announced before it is raised, or the host would count it as a
        // failure.
        Running.Host.ExpectError("Stage 999 has no quests");
        User.StageIdx.Value = 999;
        Root.QuestSystem.ClearStage(999);
        Root.QuestSystem.Create();

        Assert.Equal([-1, -1, -1], User.QuestActiveOrders);
    }

    private StageQuestData Activate(QuestKind kind)
    {
        StageQuestData row = Tables.Get<StageQuest>().DataList.First(candidate => candidate.Kind == kind);
        if (kind == QuestKind.SpinWheel)
            Running.EnterEvent();
        else
            Running.BeginStage(row.stage, money: 0);

        Running.SkipQuestsUntil(() => Root.QuestSystem.IsActiveQuest(row.order));
        return row;
    }

    /// <summary>Does something towards a quest, amid things that must not count, and returns what it is worth.</summary>
    private static int Work(StageQuestData row)
    {
        // Rows that ask about no particular room name an object without room data, and Sawmill
        // then does the work for them.
        int room = Root.RoomData(row.quest_object_idx) is null ? Sawmill : row.quest_object_idx;
        switch (row.Kind)
        {
            case QuestKind.RoomLevel or QuestKind.TotalLevels:
                User.EarnMoney(BigInteger.Pow(10, 9));
                Root.RoomData(room)!.IncreaseLevel(4);
                return 3;
            case QuestKind.Spend or QuestKind.Earn:
                User.EarnMoney(12);
                User.ConsumMoney(5);
                // Gems must not count as money, and spending must not lower what was earned: Earn
                // expects 12, not 7 or 112.
                User.EarnCash(100);
                return row.Kind == QuestKind.Earn ? 12 : 5;
            case QuestKind.OpenChests or QuestKind.SpinWheel:
                Root.QuestSystem.AddActiveQuestValue(row.Kind, 10, notiImmediately: false);
                return 10;
            case QuestKind.RoomSlots or QuestKind.TotalSlots:
                int firstWorkRoom = Tables.Get<StageInfo>().GetData(row.stage, 1).object_idx;
                Root.RoomData(row.Kind == QuestKind.TotalSlots ? firstWorkRoom : room)!.AddSlotCount();
                // The Door's new slot must add nothing, so the count rises by 1 and not by 2.
                Root.RoomData(Door)!.AddSlotCount();
                return 1;
            case QuestKind.ManagerLevelUps or QuestKind.ManagersAtLevel:
                Hire(CardB);
                Hire(CardA);
                User.GetManagerData(CardA)!.ManagerLevelUp();
                User.GetManagerData(CardA)!.ManagerLevelUp();
                // CardA rises twice, which makes two level-ups but just one card at the level.
                // CardB is hired and left alone, so it must not count.
                return row.Kind == QuestKind.ManagerLevelUps ? 2 : 1;
            case QuestKind.GainCards:
                User.SetReward(Cards(CardA, copies: 6), refreshHUD: true);
                User.GetManagerData(CardA)!.ManagerCount -= 3;
                User.SetReward(Cards(CardA, copies: 4), refreshHUD: true);
                // Copies that are used up come off again: 6 - 3 + 4 = 7, although 10 were handed
                // out.
                return 7;
            default:
                // Equipped first, so that the card's later growth has to be noticed too.
                Hire(CardA);
                // A row without a room of its own is worked at the Door instead.
                User.EquipManager(Root.RoomData(row.quest_object_idx) is null ? Door : room, CardA);
                User.SetReward(Cards(CardA, copies: 5), refreshHUD: true);
                User.GetManagerData(CardA)!.ManagerLv = 9;
                return 1;
        }
    }
}
