/*
 * Checks what the quest panel shows: bars, reward counts, the button that leads on from a finished
 * stage, and the toasts. The button is reached by skipping quests until none is left, and
 * ClearOpens then presses it and clears away what it opened, so one test can press it several
 * times. Toasts are queued with ShowBooking, started with ShowByBooking and played by running the
 * host. Several tests also call CheckQuestNoti to have the quests compared and announced.
 */
using Korvine.Engine;
using Qor;

namespace Korvine.Game.Tests;

public sealed class QuestPanelTests : GameFixture
{
    private const string Toast = "questComponent";

    private static HUDQuestNotification Toasts => UI.GetUI<HUDQuestNotification>()!;

    [Theory]
    [InlineData("996", 1000, 0.99f)]
    [InlineData("1000000000000000000000000", 3, 1)]
    [InlineData("-5", 10, 0)]
    [InlineData("0", 0, 1)]
    public void BarsMoveInWholePercentsAndNeverOverflow(string value, int target, float share) =>
        Assert.Equal(share, QuestLook.Share(BigInteger.Parse(value), target));

    // The row shows how much its reward gives, as the quest's popup does, before and once the quest can be claimed.
    [Fact]
    public void EveryRowShowsHowMuchItsRewardGives()
    {
        Running.JumpToStage(3);
        Running.Host.Run(1);
        HUDQuestComponent[] rows = [.. UI.GetUI<HUDQuest>()!.Node.GetAllInChildren<HUDQuestComponent>().Where(row => row.IsRunning)];
        Assert.NotEmpty(rows);
        foreach (HUDQuestComponent row in rows)
        {
            string[] counts = [.. row.Node.GetAllInChildren<Label>().Where(label => label.Node.Name.StartsWith("RewardCount")).Select(label => label.Text)];
            // A row carries two such labels, one for each state of the quest, and both are read
            // whether they are visible or not.
            Assert.Equal(2, counts.Length);
            // The pattern wants a number that does not begin with 0, so "x0" and an empty label
            // both fail.
            Assert.All(counts, count => Assert.Matches(@"^x[1-9]\d*$", count));
        }
    }

    // The bar's ends are round: a count that reaches into them looks as if it ran off the bar.
    [Fact]
    public void EveryQuestsCountFitsTheStraightPartOfItsBarInEveryLanguage()
    {
        Running.JumpToStage(2);
        Running.Host.Run(1);
        // One row's label serves as the ruler for all the counts, which are written into it in
        // turn.
        Label label = UI.GetUI<HUDQuest>()!.Node.GetInChildren<HUDQuestComponent>()!.Node.GetAllInChildren<Label>()
            .First(label => label.Node.Name == "Value");
        Rect bar = label.Node.Parent!.Rect;
        // Takes long texts just short of each goal: one less, and 999 thousandths of it rounded
        // down. A goal of 12 gives 11 both ways, and Distinct drops the repeat.
        string[] counts = [.. Tables.Get<StageQuest>().DataList
            .SelectMany(row => new[] { row.quest_value - 1, row.quest_value * 999 / 1000 }.Select(row.ProgressText)).Distinct()];
        var faults = new List<string>();
        foreach (LanguageData language in Tables.Get<Localize>().Languages)
        {
            User.Language = (Config.Language)language.idx;
            // Has to run before the measuring, so that the label is laid out for the language just
            // set.
            Root.ApplyLanguage();
            foreach (string count in counts)
            {
                label.Text = count;
                // PreferredSize belongs to the nominal Size, so it is scaled down when the label
                // has shrunk its text to ShownSize.
                float width = label.PreferredSize.X * label.ShownSize / label.Size;
                // Each round end takes half the bar's height, which leaves width minus height for
                // the straight part. One unit of slack is allowed.
                if (label.Overflows || width > bar.Width - bar.Height + 1)
                    faults.Add($"{language.code} {count}: {width:F0} wide at size {label.ShownSize}");
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults.Take(20)));
    }

    [Fact]
    public void TheClearButtonLeadsOnOrToWhatStandsInForTheNextStage()
    {
        Assert.False(Driver.IsShown("nextStageBtn"));
        // The condition never becomes true, so the skipping goes on until the stage has no quests
        // left.
        Running.SkipQuestsUntil(() => false);
        Assert.True(Driver.IsShown("QuestAllClearObj"));
        ClearOpens<PopupStageClear>();

        // The limit is set before the restart so that the game starts up with it. Stage 2 is then
        // the last one available, and the button opens the notice instead of the clear popup.
        Running.WithRemoteConfig("""{ "max_available_stage": "2" }""").Restart();
        Running.BeginStage(2, money: 0).SkipQuestsUntil(() => false);
        ClearOpens<PopupComingSoon>();
    }

    [Fact]
    public void OnTheLastStageTheBarLeadsToTheEndingAndTheRebirthNamesItsBonus()
    {
        Running.BeginStage(50, money: 0).SkipQuestsUntil(() => false);
        AssertInvites("str_btn_see_ending");
        ClearOpens<PopupGameEnd>();
        AssertInvites("str_rebirth_popup_title");

        User.Rebirth = 1;
        // The rebirth popup comes up unasked here, so it is hidden first to prove that the button
        // opens it too.
        PopupRebirth rebirth = Running.WaitFor<PopupRebirth>();
        rebirth.HideImmediately();
        ClearOpens<PopupRebirth>();
        rebirth = Running.Open<PopupRebirth>();
        int[] types = [1, 2, 3];
        // Compares one line per card type, in order, with the name and the factor taken from the
        // row of the second rebirth, since User.Rebirth is already 1.
        Assert.Equal(
            types.Select(type => $"{Loc.Text($"str_card_type_{type:D2}")} {CardLooks.Factor(BonusOfSecondRebirth(type))}"),
            rebirth.Node.GetAllInChildren<RebirthBonus>().Select(line => $"{Text(line, "kind")} {Text(line, "buffValue")}"));

        static int BonusOfSecondRebirth(int type) => Tables.Get<CardRebirth_Ability>().GetData(type, 2).buff_value;

        static string Text(Component line, string name) =>
            line.Node.GetAllInChildren<Label>().Single(label => label.Node.Name == name).Text;

        void AssertInvites(string caption)
        {
            Assert.Equal(Loc.Text(caption), Driver.TextOf("nextStageBtn"));
            // Saturation of 1 means that the button is in full colour and not greyed out.
            Assert.Equal(1, Driver.Find("nextStageBtn").Require<ColorEffect>().Saturation);
            Assert.True(Driver.IsShown("QuestAllClearObj"));
        }
    }

    [Fact]
    public void TheEventHasItsOwnQuestsAndATrackThatStopsWithItsTime()
    {
        Running.EnterEvent().FinishQuest(2);
        int hotdogs = User.Hotdog.Value;
        Running.OpenQuest(row: 2);
        Driver.Click("clearBtn");
        Running.Host.Run(1);
        UI.CloseUI<PopupReward>();
        Running.Host.Run(3);
        Assert.Equal(hotdogs + QuestSystem.RowOf(2)!.reward_value, User.Hotdog.Value);
        // The event keeps a list of its own: quest 4 moves into its second place while the stage's
        // list stays untouched.
        Assert.Equal([[1, 4, 3], [1, 2, 3]], [User.EvtQuestActiveOrders, User.QuestActiveOrders]);

        User.EventMainQuestValue.Value = Tables.Get<EventQuest>().GetData(Root.CurStageIdx, 1).clear_value;
        Assert.False(Driver.IsShown("nextStageBtn"));
        // Writing the value does not bring the button up by itself. Earning money makes the panel
        // look again, and it then finds the goal reached.
        User.EarnMoney(1);
        ClearOpens<PopupEventQuest>();
        User.EventMainQuestLv.Value++;
        Assert.True(Driver.CanClick("eventProgressBtn"));

        Root.EventManager.EventTimeProperty.Value = 0;
        // With the event's time at 0, even this sum must not bring the button back.
        User.EarnMoney(BigInteger.Pow(10, 30));
        Assert.False(Driver.IsShown("nextStageBtn"));
    }

    [Fact]
    public void ToastsPlayInTurnSkipOldNewsAndCatchUpWithLateProgress()
    {
        Running.BeginStage(2, money: 0);
        Toasts.ShowBooking(2, 1, 2);
        Toasts.ShowBooking(3, 1, 2);
        Toasts.ShowBooking(1, 4, 5);
        Toasts.ShowBooking(3, 2, 3);
        Toasts.ShowByBooking();
        Running.Host.Run(1.5f);
        // Quest 3 was booked twice, from 1 to 2 and from 2 to 3, and its toast shows the newer
        // count.
        Assert.Equal("3/9", Driver.TextOf($"{Toast}/Bar/Value"));

        // Booked while quest 3 is on display, this progress must not be lost: quest 1 has its turn
        // first, then 3 to 7 gets a toast of its own.
        Toasts.ShowBooking(3, 3, 7);
        Running.Host.RunUntil(() => Toasts.Showing?.questOrder == 1);
        Running.Host.RunUntil(() => Driver.IsShown($"{Toast}/Done"));
        Running.Host.RunUntil(() => Toasts.Showing == new HUDQuestNotification.QuestNoti(3, 3, 7));
        Running.Host.RunUntil(() => !Driver.IsShown(Toast));
    }

    [Fact]
    public void ARebuiltListEmptiesTheQueueAndItsToastLeaves()
    {
        Toasts.ShowBooking(1, 0, 1);
        Toasts.ShowBooking(2, 0, 1);
        Toasts.ShowByBooking();
        // Clearing the stage drops the queue, so the ShowByBooking that follows has nothing to
        // start and the toast on screen leaves.
        Root.QuestSystem.ClearStage(1);
        Running.Host.Run(1);
        Toasts.ShowByBooking();

        Assert.Equal((null, false), (Toasts.Showing, Driver.IsShown(Toast)));
    }

    [Fact]
    public void CardsAreAnnouncedOnlyWhenTheirCountRises()
    {
        User.SetReward(Config.RewardType.Card, 41101, 1, refreshHUD: true);
        User.GetManagerData(41101)!.ManagerLv = 2;
        Running.BeginStage(7, money: 0);
        // Card 41101 already counts towards the quest when the stage begins. Raising it further
        // changes no count and so must show no toast.
        User.GetManagerData(41101)!.ManagerLevelUp();
        Root.QuestSystem.CheckQuestNoti(Config.QuestNotiType.CardLevelup);
        Assert.Null(Toasts.Showing);

        User.SetReward(Config.RewardType.Card, 41102, 1, refreshHUD: true);
        User.GetManagerData(41102)!.ManagerLevelUp();
        Root.QuestSystem.CheckQuestNoti(Config.QuestNotiType.CardLevelup);
        // The second card to reach the level lifts the count from 1 to 2, and that is announced.
        Assert.Equal(new(2, 1, 2), Toasts.Showing);

        Running.BeginStage(6, money: 0);
        OwedTicket box = User.Owed.Owe(new Reward(Config.RewardType.Card, 41101, 3));
        Running.Open<PopupGacha>(popup => popup.Set(PopupGacha.RewardChest, box, null));
        Root.QuestSystem.CheckQuestNoti(Config.QuestNotiType.Gacha);
        // The box holds three cards, which are announced as one step from 0 to 3.
        Assert.Equal(new(2, 0, 3), Toasts.Showing);
    }

    private void ClearOpens<T>() where T : UIBase
    {
        Driver.ClickWhenReady("nextStageBtn");
        // A popup that is still loading is enough to show that the press worked. The half second
        // after it lets the loading finish, so that there is something to hide.
        Running.Host.RunUntil(() => UI.IsLoading<T>() || UI.IsShowing<T>(), limit: 1);
        Running.Host.Run(0.5f);
        UI.GetUI<T>()?.HideImmediately();
    }
}
