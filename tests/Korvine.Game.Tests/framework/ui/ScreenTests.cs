/*
 * Checks the life of screens: the hooks of a showing, the stacking order of popups, requests made
 * while a screen loads or closes, and how toasts and the HUD fit among them. Most tests open real
 * screens through the fixture and then compare canvas orders, visibility or the lines gathered in
 * notes. Opening and closing take time, so where a test runs the host, and where it leaves that
 * out, is part of what it checks.
 */
using Korvine.Engine;
using Qor;

namespace Korvine.Game.Tests;

public sealed class ScreenTests : GameFixture
{
    /// <summary>
    /// Hooks and callbacks write here in the order they run. xUnit makes a new instance for each
    /// test, so the list starts empty.
    /// </summary>
    private readonly List<string> notes = [];

    [Fact]
    public void EveryHookRunsOnceAShowingHoweverOftenItIsHidden()
    {
        // Instantiated without a parent, so that the state machine and the probe are both on the
        // node before it joins the UI root.
        Node node = Running.Host.Scene.Templates.Get("kit/Overlay").Instantiate(null);
        node.Add<UIBaseStateMachine>();
        Probe screen = node.Add(new Probe(notes));
        node.SetParent(UI.UIRootT);
        for (int showing = 0; showing < 2; showing++)
        {
            node.Active = true;
            Running.Host.Run(1);
            screen.Hide();
            Running.Host.Step(3);
            // Hides again while the first hide is under way, and later twice more when it is over;
            // none of these may run a hook again.
            screen.Hide();
            Running.Host.Run(1);
            screen.Hide();
            screen.HideImmediately();

            Assert.Equal(["ShowBefore", "ShowAfter", "HideBefore", "HideAfter"], notes);
            // Cleared so that the second showing must produce the same four notes by itself, which
            // proves that the node can be shown again.
            notes.Clear();
        }
    }

    [Fact]
    public void PopupsStackInOrderAndAClosingOneStillShieldsThoseBelow()
    {
        PageEnd lower = Running.Open<PageEnd>();
        // The point is taken before the second popup covers the button, and is then clicked as a
        // bare position.
        Vector2 lowerButton = Driver.Aim(lower.closeBtn!.Node);
        PopupMessage upper = Running.Open<PopupMessage>();
        Assert.Equal((100, 200), (lower.Canvas.Order, upper.Canvas.Order));

        upper.Hide();
        // No run separates the hide from the click, so the upper popup is still closing and must
        // take the click itself.
        Driver.ClickAt(lowerButton);
        Assert.False(lower.IsClosed);

        PopupMessage second = Running.Open<PopupMessage>();
        // A popup that is closing is not reused: asking for its type again yields another
        // instance.
        Assert.NotSame(upper, second);
        lower.Hide();
        // Closing the lower popup moves the one above down to the first order, so orders leave no
        // gap.
        Assert.Equal(100, second.Canvas.Order);
    }

    [Theory]
    [InlineData("PopupBoostToken", "vipBannerRoot")]
    [InlineData("PopupCardInventory", "ExchangeBtn")]
    public void APopupOpenedFromAnotherHidesAllOfItUntilItCloses(string lower, string opener)
    {
        Running.JumpToStage(6);
        // Open needs its type at compile time, so the name in the row picks the call.
        if (lower == nameof(PopupBoostToken))
            Running.Open<PopupBoostToken>();
        else
            Running.Open<PopupCardInventory>();

        Driver.ClickWhenReady($"{lower}/{opener}");
        // Waits until the second popup has finished showing, since the first may still be visible
        // before that.
        Running.Host.RunUntil(() => UI.GetOpenPopupCount() == 2 && UI.GetOpenPopupLastUI()!.HasFinishedShowing);
        Assert.False(Driver.IsShown($"{lower}/closeBtn") || Driver.IsShown($"{lower}/Plate"));

        Driver.Click($"{UI.GetOpenPopupLastUI()!.Node.Name}/closeBtn");
        // The first popup must be usable again within the short limit after the second closes.
        Driver.ClickWhenReady($"{lower}/closeBtn", limit: 1);
        Running.Host.Run(1);
        Assert.Equal(0, UI.GetOpenPopupCount());
    }

    [Fact]
    public void ARewardOnItsWayPassesOverTheOpenPopupAndUnderOneThatOpensAfterIt()
    {
        PopupMessage below = Running.Open<PopupMessage>();
        UtilityVerdane.PlayGoodsEffect(Vector2.Zero, (int)Config.RewardType.Currency, Config.CASH_ITEM_IDX, 30);
        Running.Host.Step(2);
        PopupNewCard above = Running.Open<PopupNewCard>(popup => popup.Show(42401));

        Canvas flight = UI.UIRootT.GetInChildren<GoodsEffect>()!.Node.Require<Canvas>();
        Assert.Equal([SortingLayer.Popup, SortingLayer.Popup], [flight.Layer, above.Canvas.Layer]);
        // Popups stand 100 apart, which leaves room for the flight: over the first at 100 and
        // under the second at 200, so anywhere from 101 to 199.
        Assert.InRange(flight.Order, below.Canvas.Order + 1, above.Canvas.Order - 1);
    }

    [Fact]
    public void ARequestWhileLoadingIsDroppedAndOneWhileOpenTakesOver()
    {
        // Registers a waiter ahead of any request; it is served first when the load ends.
        UI.GetUI<PopupMessage>(_ => notes.Add("waiter"));
        Request("first");
        Request("dropped");
        Running.WaitFor<PopupMessage>();
        Request("again");
        UI.CloseUI<PopupMessage>();

        // The second request leaves no trace, as it came during the load. The third finds the
        // popup open, so its shown action runs and its close action replaces the first one's,
        // which is why "first closed" is missing.
        Assert.Equal(["waiter", "first shown", "again shown", "again closed"], notes);

        void Request(string name) => UI.OpenUI<PopupMessage>(_ => notes.Add(name + " shown"), () => notes.Add(name + " closed"));
    }

    [Fact]
    public void AProtectedPopupOutlastsTheBackKeyAndClosingAll()
    {
        Running.Open<PageEnd>();
        PopupMessage kept = Running.Open<PopupMessage>(popup => popup.DontCloseInteraction = true);
        // The protected popup is on top, so the back key closes neither it nor the page below.
        Driver.Tap(Key.Escape);
        Assert.Equal(2, UI.GetOpenPopupCount());

        UI.ClosePopupAll();
        // Closing all takes the page away but leaves the protected popup as the only one open.
        Assert.Equal((1, kept), (UI.GetOpenPopupCount(), UI.GetOpenPopupLastUI()));
    }

    [Fact]
    public void TheHudStaysRaisedUntilEveryRaiseIsUndone()
    {
        Canvas hud = UI.GetUI<HUD>()!.Canvas;
        var origin = (hud.Layer, hud.Order);
        Running.Open<PopupMessage>();
        // Raised twice on purpose: the first recovery must leave the HUD at 199, just under the
        // order of a second popup, and only the second one restores its layer and order.
        UI.FrontUIbyUI<HUD, PopupMessage>();
        UI.FrontUIbyUI<HUD, PopupMessage>();

        UI.RecoveryUIOrder<HUD>();
        Assert.Equal((SortingLayer.Popup, 199), (hud.Layer, hud.Order));
        UI.RecoveryUIOrder<HUD>();
        Assert.Equal(origin, (hud.Layer, hud.Order));
    }

    [Fact]
    public void ShowingAllBringsBackOnlyWhatWasHiddenAndIsStillOpen()
    {
        // Hidden before the general hide, so showing all must not bring it back. HUDLeft is closed
        // during the hide and must stay away for that reason.
        UI.GetUI<HUDBottom>()!.Active = false;
        UI.AllUIHide();
        Assert.DoesNotContain(UI.UIRootT.GetAllInChildren<UIBase>(), screen => screen.Active);
        UI.CloseUI<HUDLeft>();

        Root.CheatUIShow();
        Assert.True(UI.IsShowing<HUD>());
        Assert.False(UI.IsShowing<HUDLeft>() || UI.IsShowing<HUDBottom>() || UI.IsShowing<LoadingPage>());
    }

    [Fact]
    public void UnloadingForgetsLoadsUnderWayAndRunsNoCloseAction()
    {
        UI.OpenUI<PageEnd>(OnClose: () => notes.Add("closed"));
        Running.WaitFor<PageEnd>();
        // Unloading follows at once, while this popup is still loading; the later run gives a
        // surviving load the chance to show itself.
        UI.OpenUI<PopupMessage>(_ => notes.Add("shown"));
        UI.UnLoadUIAll();
        Running.Host.Run(1);

        Assert.Empty(notes);
        Assert.Equal(0, UI.GetOpenPopupCount());
    }

    [Fact]
    public void AToastLetsClicksThroughAndCountsFromItsFirstOpening()
    {
        Running.Open<PopupMessage>();
        ToastMessagePopup.OpenText("Title", "First");
        Running.Host.Run(1.5f);
        // The topmost node at the toast's place belongs to the popup below, so the toast takes no
        // clicks.
        Assert.Equal(UI.GetUI<PopupMessage>()!.Node, Running.Host.Scene.Input.NodeAt(Driver.Find("Toast/Frame").WorldPosition)!
            .GetInParents<UIBase>()!.Node);

        ToastMessagePopup.OpenText("", "Second");
        Assert.Equal("Second", Driver.TextOf("Toast/Frame"));
        // 1.5 and 0.9 make 2.4 since the first opening, enough for the toast to be gone. Had the
        // second text restarted the time, it would still be showing.
        Running.Host.Run(0.9f);
        Assert.False(UI.IsShowing<ToastMessagePopup>());
    }

    [Fact]
    public void AToastAskedForWhileTheLastFadesGetsItsFullTime()
    {
        ToastMessagePopup toast = Running.Open<ToastMessagePopup>(opened => opened.SetData("", "First", 2));
        Running.Host.RunUntil(() => toast.IsClosed);
        // Two steps into the fade the toast is closed but not yet gone, the state in which the new
        // request must start a full showing.
        Running.Host.Step(2);
        ToastMessagePopup.OpenText("", "Second");

        Running.Host.Run(1.8f);
        // After 1.8 the second text is still there, so it did not inherit the end of the first.
        Assert.True(Driver.IsShown("Toast/Context"));
        Running.Host.RunUntil(() => !toast.Active, limit: 1);
    }

    /// <summary>
    /// A screen that notes each hook and then passes it on to the base class, so the usual handling
    /// still takes place.
    /// </summary>
    private sealed class Probe(List<string> notes) : UIBase
    {
        public override void OnShowBefore() => Note("ShowBefore", base.OnShowBefore);

        public override void OnShowAfter() => Note("ShowAfter", base.OnShowAfter);

        public override void OnHideBefore() => Note("HideBefore", base.OnHideBefore);

        public override void OnHideAfter() => Note("HideAfter", base.OnHideAfter);

        private void Note(string hook, Action inherited)
        {
            // Noted before the inherited hook runs, so anything that hook sets off is listed after
            // it.
            notes.Add(hook);
            inherited();
        }
    }
}
