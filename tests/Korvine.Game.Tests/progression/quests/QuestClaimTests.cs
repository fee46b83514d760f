/*
 * Claims quest rewards through the popup, the toast and direct calls, and checks that a reward is
 * paid once and its slot refilled. QuestActiveOrders has three places, holding the order of the
 * quest shown in that row, or -1 when no quest is left for it. A test usually finishes a quest,
 * opens it by row, clicks Claim and lets CloseRewards play the reward out before it reads the
 * totals. Kills and second claims are put in between to catch double payment.
 */
using Korvine.Engine;
using Qor;

namespace Korvine.Game.Tests;

public sealed class QuestClaimTests : GameFixture
{
    private const string Claim = "clearBtn";

    [Fact]
    public void AQuestIsWorkedOnAndClaimedByPointer()
    {
        Running.BeginStage(1, money: 1000);
        Running.OpenQuest(row: 2);
        Assert.False(Driver.Find(Claim).Require<Button>().Interactable);
        Driver.Click("shortCutBtn");
        Running.Host.Run(2);
        Driver.Click(InGame.Rooms[0].GetUpgradeBtn().Node);

        Running.OpenQuest(row: 2);
        Assert.Equal("2/2", Driver.TextOf("Task/Bar/Value"));
        Driver.Click(Claim);
        CloseRewards();

        Assert.Equal(10, User.Hotdog.Value);
        // Stage 1 has three quests, so nothing can follow the second one: its place becomes -1 and
        // its row is hidden.
        Assert.Equal([1, -1, 3], User.QuestActiveOrders);
        Assert.False(Driver.IsShown("QuestList/Slot2/BaseBtn"));
        Assert.Equal("<#FFF164>1</color>/3", Driver.TextOf("questProgressText"));
        Assert.Equal(["m_funnel_stage1_quest2_clear", "m_quest_clear stage=001 season=000 order=2"],
            Running.Reported().Where(line => line.Contains("_clear")));
    }

    // The second quest of stage 2 staffs the Timber Yard; the first raises its level.
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void ShowMePointsAtThePlaceThatDoesTheJob(int row, bool atManager)
    {
        Running.BeginStage(2, money: 0);
        Running.OpenQuest(row);
        Driver.Click("shortCutBtn");
        Running.Host.Run(1);

        PrisonRoom yard = InGame.GetPrisonRoomByIdx(31101)!;
        // The arrow is attached as a direct child of what it points at, either the button of the
        // yard's first jailer or the room itself.
        Node pointedAt = atManager ? yard.getJailer(0)!.btnJailer.Node : yard.Node;
        Assert.Contains(pointedAt.Children, child => child.Name == "Arrow");
    }

    [Theory]
    [InlineData(2, 1, 0)]
    [InlineData(2, 1, 15)]
    [InlineData(2, 1, 90)]
    [InlineData(3, 2, 0)]
    [InlineData(3, 2, 15)]
    [InlineData(3, 2, 90)]
    public void AKillDuringAClaimLeavesItPaidOnceAndItsSlotRefilled(int stage, int order, int framesAfterClaim)
    {
        Running.BeginStage(stage, money: 0);
        Running.FinishQuest(order);
        Running.OpenQuest(row: order);
        Driver.Click(Claim);
        // The kill comes 0, 15 or 90 frames after the click, to hit the claim at different points
        // of its sequence.
        Running.Host.Step(framesAfterClaim);
        Running.KillAndRestart();
        // The first restart may still pay what was owed. The second shows that the payment has
        // been settled and does not come again.
        Running.KillAndRestart();

        // Turns either reward into a number of payments. In stage 2 it is a card: ManagerCount
        // leaves out the first copy, hence + 1, and since + binds tighter than ??, a missing card
        // gives 0. In stage 3 it is 10 hotdogs, so 20 would read as 2 payments.
        int paid = stage == 2 ? User.GetManagerData(41101)?.ManagerCount + 1 ?? 0 : User.Hotdog.Value / 10;
        Assert.Equal((1, true), (paid, QuestSystem.Find(order)!.ReceviedReward));
        Assert.Equal(4, User.QuestActiveOrders[order - 1]);
    }

    [Fact]
    public void AClaimThroughTheToastPaysOnceAndRefillsTheRow()
    {
        Running.BeginStage(4, money: 0);
        QuestData chests = QuestSystem.Find(2)!;
        Root.QuestSystem.AddActiveQuestValue(QuestKind.OpenChests, 1, notiImmediately: true);
        Running.Host.Run(0.5f);
        Driver.Click("questComponent/BaseBtn");
        Running.WaitFor<PopupQuest>();
        Driver.Click(Claim);

        // The popup is reopened 0.3 seconds after the claim, while its reward has yet to be
        // closed, and the button must already be dead.
        Running.Host.Run(0.3f);
        Driver.Click("questComponent/BaseBtn");
        Running.WaitFor<PopupQuest>();
        Assert.False(Driver.Find(Claim).Require<Button>().Interactable);
        // Claims the same QuestData once more past the disabled button, so the quest itself has to
        // refuse. The 10 hotdogs below would otherwise be 20.
        Root.QuestSystem.Claim(chests);
        CloseRewards();

        Assert.Equal(10, User.Hotdog.Value);
        Assert.Equal([1, 4, 3], User.QuestActiveOrders);
        Assert.Equal(QuestSystem.RowOf(4)!.Title, Driver.TextOf("QuestList/Slot2/questTitle"));
        Assert.False(Driver.IsShown("questComponent"));
    }

    [Fact]
    public void APopupThatOutlivesItsQuestPaysNothing()
    {
        Running.FinishQuest(1);
        Running.OpenQuest(row: 1);
        Running.BeginStage(2, money: 0);
        // Quest 1 of the new stage is finished as well, so looking the quest up by its order alone
        // would find one that can be claimed. The popup still belongs to the earlier stage and
        // must pay nothing.
        Running.FinishQuest(1);
        Driver.Click(Claim);

        Assert.Equal((0, 0), (User.Mode.ReceivedQuestCount, User.Owed.DueTickets().Count));
    }

    [Fact]
    public void TheFirstCardStartsItsTutorialAndADrawIsClaimedToo()
    {
        User.Tutorial.Remove("Five");
        // Stage 3 has to come first: its claim must leave the tutorial alone, and once stage 2 has
        // started it that could no longer be seen.
        foreach ((int stage, int order) in new[] { (3, 4), (2, 1) })
        {
            Running.BeginStage(stage, money: 0).SkipQuestsUntil(() => Root.QuestSystem.IsActiveQuest(order));
            Running.FinishQuest(order);
            Running.OpenQuest(row: 1);
            Driver.Click(Claim);
            Running.WaitFor<PopupGacha>();
            // Counted while the draw is still on screen, so the rise measured after CloseRewards
            // is what the draw hands over. The + 1 is the first copy, which ManagerCount leaves
            // out.
            int copies = User.ManagerData.Sum(card => card.ManagerCount + 1);
            CloseRewards();

            Assert.True(User.ManagerData.Sum(card => card.ManagerCount + 1) > copies);
            Assert.False(Root.QuestSystem.IsActiveQuest(order));
            // The tutorial may be running or already recorded by now, so either counts as started.
            Assert.Equal(stage == 2, User.Tutorial.Contains("Five") || Root.TutorialSystem.IsActive());
        }
    }

    // Both pause in the middle of the screen at about the same time, each with its count, which the other must leave in sight.
    [Fact]
    public void TheGemsForThePiggyBankPauseClearOfTheRewardTheyComeWith()
    {
        Running.BeginStage(4, money: 0);
        Running.FinishQuest(2);
        Running.OpenQuest(row: 2);
        Driver.Click(Claim);
        Running.WaitFor<PopupReward>();
        Running.Host.Run(1);
        Driver.Click("receiveBtn");

        Dictionary<GoodsEffect, Vector2> seen = [];
        Dictionary<string, Rect> pauses = [];
        for (int frame = 0; frame < 120; frame++)
        {
            Running.Host.Step();
            foreach (GoodsEffect flight in UI.UIRootT.GetAllInChildren<GoodsEffect>())
            {
                // A flight that has not moved since the frame before is pausing. TryAdd keeps its
                // first resting place, filed under the count it shows.
                if (seen.TryGetValue(flight, out Vector2 before) && before == flight.Node.WorldPosition)
                    pauses.TryAdd(flight.Node.Find("Texts/itemCnt")!.Require<Label>().Text, Outline(flight));
                seen[flight] = flight.Node.WorldPosition;
            }
        }

        string gems = $"{Define.Value("piggy_bank_reward_count")}";
        // The keys are sorted as text, so this expects the piggy bank's count to sort after "10"
        // and to differ from it.
        Assert.Equal(["10", gems], pauses.Keys.Order());
        Assert.False(pauses["10"].Overlaps(pauses[gems]));

        // Joins the icon and the count into one rectangle, since neither part may be covered by
        // the other flight.
        static Rect Outline(GoodsEffect flight)
        {
            (Rect icon, Rect count) = (flight.Node.Find("Body/icon")!.WorldRect, flight.Node.Find("Texts/itemCnt")!.WorldRect);
            return new Rect(Vector2.Min(icon.Min, count.Min), Vector2.Max(icon.Max, count.Max));
        }
    }

    /// <summary>
    /// Gives the reward a second to open, closes whichever of the three popups it came with, and
    /// then lets the effects and the refill play for three more.
    /// </summary>
    private void CloseRewards()
    {
        Running.Host.Run(1);
        UI.CloseUI<PopupQuest>();
        UI.CloseUI<PopupReward>();
        UI.CloseUI<PopupGacha>();
        Running.Host.Run(3);
    }
}
