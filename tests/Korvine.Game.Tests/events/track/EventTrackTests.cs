/*
 * Checks the reward track of a season and the sale of its passes, in a game that has already
 * entered the event. Tests set the cleared steps and the value through User, act through the
 * buttons on the screen, and read the outcome from the track's cells, the player's data and the
 * reported log lines. Purchases are clicked twice to show that they happen once, and kills with a
 * restart show what has been saved.
 */
using Korvine.Engine;
using Korvine.Tools;
using Qor;

namespace Korvine.Game.Tests;

public sealed class EventTrackTests : IDisposable
{
    private readonly HeadlessGame game = new HeadlessGame { Settings = new() { Development = true } }
        .StartPastTutorials().EnterEvent();

    private static IReadOnlyList<EventQuestData> Steps => EventTrack.StepsOf(User.EventIdx.Value);

    private static (int Cleared, BigInteger Value) Progress => (User.EventMainQuestLv.Value, User.EventMainQuestValue.Value);

    /// <summary>
    /// Counts the goods effects in the UI tree, which stand for rewards still flying across the
    /// screen.
    /// </summary>
    private static int Flights => UI.UIRootT.GetAllInChildren<GoodsEffect>().Count();

    private Node[] Cells => [.. game.Driver.Find("Track/rewardScroll/Content").Children];

    private int PassChecks => Shown("passReward/checkIcon");

    private IEnumerable<string> Purchases => game.Reported().Where(line => line.StartsWith("m_purchase_inapp"));

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void AStepIsClearedOnceKeepsItsSurplusAndPaysNothingYet(bool hasPass, int flights)
    {
        Root.ShopSystem.EventPass = hasPass;
        // The surplus would be enough for the second step as well, so the test shows that one
        // confirmation clears one step and carries the rest over.
        BigInteger surplus = Steps[1].clear_value + 150;
        User.EventMainQuestValue.Value = Steps[0].clear_value + surplus;
        var hotdogs = User.Hotdog.Value;

        game.Driver.ClickWhenReady("nextStageBtn");
        game.WaitFor<PopupEventQuest>();
        game.Host.Run(1);
        Assert.Equal(!hasPass, game.Driver.IsShown("premiumBtn"));
        // The point is measured once, so the second click lands there even if the first one closes
        // the popup.
        Vector2 confirm = game.Driver.Aim(game.Driver.Find("confirmBtn"));
        game.Driver.ClickAt(confirm);
        game.Driver.ClickAt(confirm);
        game.Host.Run(0.5f);

        Assert.Equal((flights, hotdogs), (Flights, User.Hotdog.Value));
        Assert.EndsWith("order=01", Assert.Single(game.Reported(), line => line.StartsWith("m_quest_season_clear")));
        game.KillAndRestart();
        Assert.Equal((1, surplus), Progress);
        // Cleared steps and received steps are counted apart: one is cleared, and its payment is
        // still due.
        Assert.Equal(0, User.ReceiveEventMainQuestLv);
    }

    /// <summary>
    /// The popup is opened for the first step. One short of the value leaves it open, and the exact
    /// value clears the step and closes it. In the last case that step has been cleared meanwhile,
    /// so the popup closes without clearing the second, although the value would be enough for it.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0, true)]
    [InlineData(0, 0, 1, false)]
    [InlineData(1, 0, 1, false)]
    public void AConfirmationNeedsTheValueAndTheStepThatItWasOpenedFor(int meanwhile, int surplus, int cleared, bool staysOpen)
    {
        PopupEventQuest popup = game.Open<PopupEventQuest>();
        User.SetEventMainQuest(meanwhile, Steps[meanwhile].clear_value + surplus);

        game.Driver.ClickWhenReady("confirmBtn");

        Assert.Equal((cleared, staysOpen), (Progress.Cleared, !popup.IsClosed));
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(5, 5)]
    public void TheTrackShowsProgressFromTheNextStepOn(int cleared, int top)
    {
        User.SetEventMainQuest(cleared, Steps[cleared].clear_value - 1);
        OpenTrack();

        Assert.Equal(Steps.Count, Cells.Length);
        // With 2 steps cleared these are cells 1 to 3: the last cleared one is full, the current
        // one shows 0.99 because a single missing unit must not look complete, and the next one is
        // empty.
        Assert.Equal([1, 0.99f, 0], Cells[(cleared - 1)..(cleared + 2)].Select(Gauge));
        // After 2 steps the list still begins at cell 0; after 5 it is scrolled so that cell 5,
        // the next to be cleared, is at the top.
        Assert.Equal(TopOf(game.Driver.Find("rewardScroll")), TopOf(Cells[top]), tolerance: 1f);
        Assert.Equal((cleared, 0, Steps.Count - 1), (Shown("normalReward/checkIcon"), PassChecks, Shown("lastHideObj")));

        static float Gauge(Node cell) => cell.Find("Gauge/Fill")!.Require<Image>().FillAmount;
        // Rect is relative to the node, so the world position is added before two nodes are
        // compared.
        static float TopOf(Node node) => node.WorldPosition.Y + node.Rect.Max.Y;
    }

    // The track pays nothing itself: a tap on a reward that is not won yet says what wins it, and a won one says nothing.
    [Theory]
    [InlineData(false, 0, "normalReward", null)]
    [InlineData(false, 0, "passReward", "str_toast_track_pass")]
    [InlineData(false, 1, "normalReward", "str_toast_track_step")]
    [InlineData(true, 0, "passReward", null)]
    [InlineData(true, 1, "passReward", "str_toast_track_step")]
    public void ATapOnARewardNotWonYetSaysWhatWinsIt(bool hasPass, int cell, string reward, string? answer)
    {
        Root.ShopSystem.EventPass = hasPass;
        // Cell 0 is won and cell 1 is not. The toast is given the step's number, which is the
        // cell's index + 1.
        User.SetEventMainQuest(1, 0);
        OpenTrack();
        game.Driver.Click(Cells[cell].Find(reward)!);
        game.Host.Run(0.3f);

        Assert.Equal(answer is null ? null : Loc.Text(answer, cell + 1), UI.IsShowing<ToastMessagePopup>() ? game.Driver.TextOf("Toast/Context") : null);
    }

    [Fact]
    public void APassBoughtFromTheTrackOpensItsLocksAndGrantsNothingElse()
    {
        User.SetEventMainQuest(3, 0);
        OpenTrack();
        game.Driver.Click("PopupEventProgress/PassBtn");
        game.Driver.ClickWhenReady("PopupEventPremiumPassInfo/closeBtn");
        game.Host.Run(2);
        // Closing the offer buys nothing, so the lock is still on each cell.
        Assert.Equal(Steps.Count, Shown("LockIcon"));

        game.Driver.Click("PopupEventProgress/PassBtn");
        BuyWithDoubleClick("PassBtn");
        game.TakeReceipt();

        // The three steps cleared before the purchase get their pass checks at once, with no need
        // to clear them again.
        Assert.Equal((0, 3, true), (Shown("LockIcon"), PassChecks, game.Driver.IsShown("PassObj")));
        Assert.EndsWith("type=eventPass idx=90002 spot=popup purchasecount=1", Assert.Single(Purchases));
        game.KillAndRestart();
        // Read after a kill, so the pass and its single point must have been saved. The plain pass
        // brings no jackpot ticket.
        Assert.Equal((true, false, 1), (Root.ShopSystem.EventPass, Root.ShopSystem.EventPassPremium, User.IAPPoint));
        Assert.Null(User.EventMode.FindItem(Config.JACKPOT_TICKET));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePremiumPassPaysItsBonusesIntoTheEventOnceEvenAcrossAKill(bool inEvent)
    {
        // The restart leaves the game at home, so the bonuses must reach the event although it is
        // not the current mode.
        if (!inEvent)
            game.KillAndRestart();
        game.Open<PopupEventPremiumPassInfo>();
        // The kill comes a tenth of a second after the clicks, so the bonuses must not depend on
        // anything that still has to play out on the screen.
        BuyWithDoubleClick("PremiumPassBtn", thenRun: 0.1f);
        Assert.EndsWith("type=eventPassPremium idx=90003 spot=popup", Assert.Single(Purchases));

        game.KillAndRestart();
        game.EnterEvent();
        User.CheckEnableRetryJackpot();

        var pass = Tables.Get<EventPass>();
        Assert.Equal((true, 2), (Root.ShopSystem.EventPassPremium, User.IAPPoint));
        Assert.All(pass.Gifts.Append(pass.DailyTickets), bonus =>
        {
            // A card must be in the event's collection and not in the home one. For an item the
            // exact count matters, since a second payment would double it.
            if (bonus.Kind == Config.RewardType.Card)
                Assert.True(User.EventMode.FindCard(bonus.idx) is not null && User.NormalMode.FindCard(bonus.idx) is null);
            else
                Assert.Equal(bonus.count, User.EventMode.FindItem(bonus.idx)!.Count);
        });
    }

    [Fact]
    public void APassBoughtFromTheHudLeadsToTheTrackAsItsLocksOpen()
    {
        game.Driver.ClickWhenReady("HUDRight/pass");
        BuyWithDoubleClick("PassBtn", thenRun: 0.3f);
        // The track is already open with its locks shut, so that the player sees them open a
        // moment later.
        Assert.Equal(Steps.Count, Shown("LockIcon"));

        game.Host.Run(2);
        Assert.Equal(0, Shown("LockIcon"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NoPassIsSoldOutsideThePlayersRunningSeason(bool eventEnds)
    {
        game.KillAndRestart();
        game.Open<PopupEventPremiumPassInfo>();
        game.Host.Run(1);
        Button[] buttons = [Offer("PassBtn").Require<Button>(), Offer("PremiumPassBtn").Require<Button>()];
        // Aimed while the offer still holds. The clicks below then arrive before the popup has
        // been given time to react to the end of the season, so the purchase itself must refuse.
        Vector2[] points = [.. buttons.Select(button => game.Driver.Aim(button.Node))];
        if (eventEnds)
            TimeSystem.SetDebugTime(Now.AddSeconds(Root.EventManager.EventTimeProperty.Value + 5));
        else
            User.EventIdx.Value = -1;

        Array.ForEach(points, game.Driver.ClickAt);

        Assert.Equal((false, 0), (Root.ShopSystem.HasPass, User.IAPCount));
        Assert.DoesNotContain(buttons, button => button.Interactable);
    }

    private int Shown(string path) => Cells.Count(cell => cell.Find(path)!.Active);

    private Node Offer(string button) => game.Driver.Find($"PopupEventPremiumPassInfo/{button}");

    private void OpenTrack()
    {
        game.Driver.ClickWhenReady("eventProgressBtn");
        game.WaitFor<PopupEventProgress>();
        game.Host.Run(1);
    }

    /// <summary>
    /// Clicks twice at the same spot, so that a double purchase would show in the log or in the
    /// points. A small thenRun lets the caller look at the game, or kill it, before the purchase
    /// has played out.
    /// </summary>
    private void BuyWithDoubleClick(string button, float thenRun = 2)
    {
        game.WaitFor<PopupEventPremiumPassInfo>();
        game.Host.Run(1);
        Vector2 point = game.Driver.Aim(Offer(button));
        game.Driver.ClickAt(point);
        game.Driver.ClickAt(point);
        game.Host.Run(thenRun);
    }
}
