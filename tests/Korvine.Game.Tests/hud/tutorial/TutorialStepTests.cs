/*
 * Tries tutorial steps singly or in short runs, apart from the real lessons. Prepare writes the
 * given steps as a scenario named Trial and starts a game on that content, and Begin then starts
 * the scenario. The two are separate so that a test can set up popups, nodes or money in between.
 * Prepare has to come first, since it creates the game that the rest of the test and Dispose use.
 */
using Korvine.Engine;
using Korvine.Tools;

namespace Korvine.Game.Tests;

public sealed class TutorialStepTests : IDisposable
{
    private const string Key = "Trial";

    private AlteredContent? content;
    private HeadlessGame game = null!;

    private static bool IsWaiting => Root.TutorialSystem.IsActive();

    public void Dispose()
    {
        game.Dispose();
        content?.Dispose();
    }

    [Fact]
    public void StepsWithNothingToWaitForCompleteAtOnce()
    {
        Prepare("ClickWait: JackpotBtn", "ClickWait: { btnType: UIEquipCard }", "ClickWait: { roomIdx: 1 }", "Focus: JackpotBtn",
            "WaitRoulette", "WaitRoulette: { isEvent: true }", "WaitRegister: JackpotBtn", "WaitClosePopup", "CoolTime",
            "WaitCharactorSlot: { roomIdx: 1, timeScale: 2 }", "FollowCamera", "FollowObjectActive", "GotoRoom", "OpenUIBase");
        Begin();

        Assert.False(IsWaiting);
        // One of the steps asks for a time scale of 2, which must not outlast it.
        Assert.Equal(1, game.Host.Scene.Time.Scale);
    }

    [Fact]
    public void APopupThatHasFinishedShowingIsNotWaitedForAndIsStillDestroyed()
    {
        Prepare("WaitUIBase: PopupOption", "WaitUIBase: { uiBaseType: PopupOption, showWait: false }");
        UI.SetCacheType(false);
        PopupOption popup = game.Open<PopupOption>();
        popup.DontCloseInteraction = true;
        Begin();
        Assert.True(IsWaiting);

        // The popup was already open when the scenario began, so it is this hiding that lets the
        // waits end.
        popup.Hide();
        game.Host.Run(4);
        Assert.False(IsWaiting);
        Assert.True(popup.IsDestroyed);
    }

    [Theory]
    [InlineData("WaitRegister: { id: JackpotBtn, touchLock: TouchLock }", false)]
    [InlineData("ClickWait: JackpotBtn", true)]
    public void AWaitEndsWhenItsTargetIsGone(string step, bool shown)
    {
        Prepare(step);
        var target = new Node("Target", UI.UIRootT) { Size = new(100) };
        target.Add<TutorialRegister>().AddData(TutorialIdent.JackpotBtn, target);
        target.Active = shown;
        Begin();
        game.Host.Run(1);
        Assert.True(IsWaiting);

        // Neither wait has got what it asked for: one target stays hidden and the other is not
        // clicked. Destroying the target must release the scenario all the same.
        target.Destroy();
        game.Host.Step(3);
        Assert.False(IsWaiting);
    }

    [Fact]
    public void OnlyTheScreensThatWereHiddenComeBack()
    {
        Prepare("UIHideAll", "ClickAny", "UIShowAll");
        // This screen is hidden before the scenario hides the rest, so UIShowAll has to leave it
        // as it was.
        UI.GetUI<HUDBottom>()!.Active = false;
        Begin();
        game.Host.Step();
        Assert.False(UI.IsShowing<HUD>());

        game.Driver.ClickAt(Screen.Rect.Center);
        Assert.True(UI.IsShowing<HUD>());
        Assert.False(UI.IsShowing<HUDBottom>());
    }

    [Fact]
    public void TheGameHurriesUntilTheSumHasBeenGained()
    {
        Prepare("GameSpeed: { waitGetMoney: 500 }");
        // Money earned before the step must not count. Afterwards 450 is short of 500, and 50 more
        // reaches it exactly; had the first 100 counted, 550 would have ended the step too soon.
        User.EarnMoney(100);
        Begin();
        User.EarnMoney(450);
        game.Host.Step(2);
        Assert.Equal(3, game.Host.Scene.Time.Scale);

        User.EarnMoney(50);
        game.Host.Step(2);
        Assert.Equal((false, 1), (IsWaiting, game.Host.Scene.Time.Scale));
    }

    [Fact]
    public void TheScreenIsThePlayersUntilNewCardsAreDismissed()
    {
        Prepare("WaitPopup: { touchLock: TouchLock }");
        Begin();
        game.Open<PopupNewCard>(popup => popup.Show(Config.MINIGAME_CARD_IDX));
        Assert.True(IsWaiting);

        new Bot(game).PlayUntil(() => !IsWaiting);
    }

    private static void Begin() => Root.TutorialSystem.StartTutorial(Key);

    private void Prepare(params string[] steps)
    {
        // Each step becomes a list item on its own line, so "A" and "B" give "- A" followed by "-
        // B".
        content = new AlteredContent($"tutorials/{Key}.yaml", string.Concat(steps.Select(step => $"- {step}\n")));
        game = new HeadlessGame { Content = content.Folder }.StartPastTutorials();
    }
}
