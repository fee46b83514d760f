using Korvine.Engine;
using Korvine.Tools;

namespace Korvine.Game.Tests;

public sealed class QuestClaimTests : IDisposable
{
    private const string Claim = "clearBtn";

    private readonly HeadlessGame game = new HeadlessGame().StartPastTutorials();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AQuestIsWorkedOnAndClaimedByPointer()
    {
        game.BeginStage(1, money: 1000);
        game.OpenQuest(row: 2);
        Assert.False(game.Driver.Find(Claim).Require<Button>().Interactable);
        game.Driver.Click("shortCutBtn");
        game.Host.Run(2);
        game.Driver.Click(InGame.Rooms[0].GetUpgradeBtn().Node);

        game.OpenQuest(row: 2);
        Assert.Equal("2/2", game.Driver.TextOf("Task/Bar/Value"));
        game.Driver.Click(Claim);
        CloseRewards();

        Assert.Equal(10, User.Hotdog.Value);
        Assert.Equal([1, -1, 3], User.QuestActiveOrders);
        Assert.False(game.Driver.IsShown("QuestList/Slot2/BaseBtn"));
        Assert.Equal("<#FFF164>1</color>/3", game.Driver.TextOf("questProgressText"));
        Assert.Equal(["m_funnel_stage1_quest2_clear", "m_quest_clear stage=001 season=000 order=2"],
            game.Reported().Where(line => line.Contains("_clear")));
    }

    // The second quest of stage 2 staffs the Timber Yard; the first raises its level.
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void ShowMePointsAtThePlaceThatDoesTheJob(int row, bool atManager)
    {
        game.BeginStage(2, money: 0);
        game.OpenQuest(row);
        game.Driver.Click("shortCutBtn");
        game.Host.Run(1);

        PrisonRoom yard = InGame.GetPrisonRoomByIdx(31101)!;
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
        game.BeginStage(stage, money: 0);
        game.FinishQuest(order);
        game.OpenQuest(row: order);
        game.Driver.Click(Claim);
        game.Host.Step(framesAfterClaim);
        game.KillAndRestart();
        game.KillAndRestart();

        int paid = stage == 2 ? User.GetManagerData(41101)?.ManagerCount + 1 ?? 0 : User.Hotdog.Value / 10;
        Assert.Equal((1, true), (paid, QuestSystem.Find(order)!.ReceviedReward));
        Assert.Equal(4, User.QuestActiveOrders[order - 1]);
    }

    [Fact]
    public void AClaimThroughTheToastPaysOnceAndRefillsTheRow()
    {
        game.BeginStage(4, money: 0);
        QuestData chests = QuestSystem.Find(2)!;
        Root.QuestSystem.AddActiveQuestValue(QuestKind.OpenChests, 1, notiImmediately: true);
        game.Host.Run(0.5f);
        game.Driver.Click("questComponent/BaseBtn");
        game.WaitFor<PopupQuest>();
        game.Driver.Click(Claim);

        game.Host.Run(0.3f);
        game.Driver.Click("questComponent/BaseBtn");
        game.WaitFor<PopupQuest>();
        Assert.False(game.Driver.Find(Claim).Require<Button>().Interactable);
        Root.QuestSystem.Claim(chests);
        CloseRewards();

        Assert.Equal(10, User.Hotdog.Value);
        Assert.Equal([1, 4, 3], User.QuestActiveOrders);
        Assert.Equal(QuestSystem.RowOf(4)!.Title, game.Driver.TextOf("QuestList/Slot2/questTitle"));
        Assert.False(game.Driver.IsShown("questComponent"));
    }

    [Fact]
    public void APopupThatOutlivesItsQuestPaysNothing()
    {
        game.FinishQuest(1);
        game.OpenQuest(row: 1);
        game.BeginStage(2, money: 0);
        game.FinishQuest(1);
        game.Driver.Click(Claim);

        Assert.Equal((0, 0), (User.Mode.ReceivedQuestCount, User.Owed.DueTickets().Count));
    }

    [Fact]
    public void TheFirstCardStartsItsTutorialAndADrawIsClaimedToo()
    {
        User.Tutorial.Remove("Five");
        foreach ((int stage, int order) in new[] { (3, 4), (2, 1) })
        {
            game.BeginStage(stage, money: 0).SkipQuestsUntil(() => Root.QuestSystem.IsActiveQuest(order));
            game.FinishQuest(order);
            game.OpenQuest(row: 1);
            game.Driver.Click(Claim);
            game.WaitFor<PopupGacha>();
            int copies = User.ManagerData.Sum(card => card.ManagerCount + 1);
            CloseRewards();

            Assert.True(User.ManagerData.Sum(card => card.ManagerCount + 1) > copies);
            Assert.False(Root.QuestSystem.IsActiveQuest(order));
            Assert.Equal(stage == 2, User.Tutorial.Contains("Five") || Root.TutorialSystem.IsActive());
        }
    }

    private void CloseRewards()
    {
        game.Host.Run(1);
        UI.CloseUI<PopupQuest>();
        UI.CloseUI<PopupReward>();
        UI.CloseUI<PopupGacha>();
        game.Host.Run(3);
    }
}
