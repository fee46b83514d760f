/*
 * Plays the real tutorial scenarios in a headless game and checks what is in sight, which taps
 * count and how the game stands afterwards. xUnit builds a new instance, and so a new game, for
 * each test case. A test starts a scenario with BeginTutorial, or prepares the stage, takes the
 * key out of User.Tutorial and calls StartTutorial. From there FollowTutorial leads to a given
 * step, or a Bot plays on. The condition handed to PlayUntil doubles as a probe: it notes or
 * asserts what it sees at each poll, and ends the run when the tutorial is no longer active.
 */
using Korvine.Engine;
using Korvine.Tools;
using Qor;

namespace Korvine.Game.Tests;

public sealed class ScenarioTests : IDisposable
{
    private readonly HeadlessGame game = new HeadlessGame().StartPastTutorials();

    /// <summary>
    /// Each string holds the keys that are begun together, split at the spaces.
    /// QuitDuringScenarioTests plays the same list, so a chain added here is tested there too.
    /// </summary>
    public static TheoryData<string> Chains =>
        ["One Two Three Four", "Five", "Six", "Seven", "Eight", "Nine", "Ten", "Eleven", "Twelve", "Thirteen Fourteen", "Fourteen", "Fifteen"];

    private static TutorialSystem Tutorial => Root.TutorialSystem;

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(Chains))]
    public void EveryStepShowsWhatItSpeaksOfAndEveryGuidedTapIsTaken(string chain)
    {
        string[] keys = chain.Split(' ');
        game.BeginTutorial(keys);
        TutorialEntity? last = null;

        new Bot(game).PlayUntil(() =>
        {
            // The checks run once for a step, when the poll first meets it. The assignment in the
            // next call's argument is what stops them from running again at the following poll.
            if (Tutorial.Running is { } scenario && scenario.Step != last)
            {
                AssertInView(scenario, last = scenario.Step!);
                AssertDeafToAllButTheGuidedTap(scenario, last);
            }

            return !Tutorial.IsActive();
        });

        // The expected names are built from the scenarios themselves: the key's place in
        // TutorialKey.All counted from 1, then the tap's place in its scenario. Six with two click
        // steps would give m_funnel_tutorial_6_1 and m_funnel_tutorial_6_2. The comparison also
        // fixes the order, so the keys of a chain must report in the order in which they are
        // listed.
        IEnumerable<string> guidedTaps = keys.SelectMany(key => Enumerable
            .Range(1, ScenarioOf(key).GetAllInChildren<TutorialEntityClickWait>().Count())
            .Select(tap => $"m_funnel_tutorial_{TutorialKey.All.ToList().IndexOf(key) + 1}_{tap}"));
        Assert.Equal(guidedTaps, game.Reported().Where(line => line.StartsWith("m_funnel_tutorial")));
        Assert.Equal(1, game.Host.Scene.Time.Scale);
        Assert.False(UI.CheatHide);
    }

    [Fact]
    public void TheParlourCatWaitsForTheForemanToFinish()
    {
        game.BeginTutorial(TutorialKey.Thirteen);
        bool interrupted = false;
        new Bot(game).PlayUntil(() =>
        {
            // A bubble that came and went between two steps would be missed by a look at the end,
            // so each poll is added to the flag.
            interrupted |= UI.IsShowing<PopupBook>() && game.Driver.IsShown("PopupBook/ToolTipObj/Bubble");
            return !Tutorial.IsActive();
        });
        Assert.False(interrupted);

        // Opening the book without a lesson must bring the bubble up. This shows that the path is
        // right and that the check above did not pass for want of a bubble.
        UI.OpenUI<PopupBook>();
        game.WaitFor<PopupBook>();
        game.Host.Run(1.5f);
        Assert.True(game.Driver.IsShown("PopupBook/ToolTipObj/Bubble"));
    }

    [Fact]
    public void TheFreeSpinIsCaptionedInTheMiddleOfItsButton()
    {
        game.BeginTutorial(TutorialKey.Eleven);
        game.Host.RunUntil(() => UI.IsShowing<PopupEventJackpot>() && Tutorial.IsActive());
        game.Host.Run(1);
        Node button = game.Driver.Find("PopupEventJackpot/AdsBtn");
        Assert.False(game.Driver.IsShown("PopupEventJackpot/AdsBtn/Icon"));
        // The last argument is an int, so it means one decimal place and not a distance of one
        // unit.
        Assert.Equal(button.WorldRect.Center.X, game.Driver.Find("AdsBtn/Caption").WorldRect.Center.X, 1);
    }

    [Fact]
    public void ThePawOnTheEventTrackLeavesTheTimeLeftToRead()
    {
        game.BeginTutorial(TutorialKey.Ten).FollowTutorial(3);
        game.Host.Run(1);
        Assert.IsType<TutorialEntityClickWait>(Tutorial.Running!.Step);

        Rect[] time = [game.Driver.Find("HUDQuest/RemainEventTime").WorldRect, game.Driver.Find("RemainEventTime/Clock").WorldRect];
        Rect paw = game.Driver.Find("Pointer/Paw/Picture").WorldRect;
        Assert.DoesNotContain(time, part => part.Overlaps(paw));
    }

    [Fact]
    public void AGuidedTapActsOnceAndNothingElseDoes()
    {
        game.BeginTutorial(TutorialKey.Fifteen);
        TutorialMap scenario = Tutorial.Running!;
        (TutorialEntity? step, Node target) = (scenario.Step, scenario.Spotlight.Target!);
        int clicks = 0;
        // The counter hangs on the real button, so it sees a click from the drag as well as from
        // the taps, whatever the scenario makes of them.
        target.Require<Button>().Clicked += () => clicks++;

        game.Driver.ClickAt(game.Driver.Find("WorldBtn").WorldRect.Center);
        game.Driver.Drag(target.WorldRect.Center, Screen.Rect.Center);
        game.Driver.Tap(Key.Escape);
        game.Host.Run(1);
        Assert.Same(step, scenario.Step);
        Assert.Equal(0, UI.GetOpenPopupCount());

        // The second click follows at once, before the popup is awaited. If it got through, the
        // counter would stand at 2.
        game.Driver.ClickAt(target.WorldRect.Center);
        game.Driver.ClickAt(target.WorldRect.Center);
        game.WaitFor<PopupOption>();
        // Escape would normally be a way out of a popup, but here the option popup must still be
        // open a second later.
        game.Driver.Tap(Key.Escape);
        game.Host.Run(1);
        Assert.Equal(1, clicks);
        Assert.True(UI.IsShowing<PopupOption>());
    }

    // The Sawmill's upgrade is lit while the foreman speaks of it; "Let's go!" is what he points at next.
    [Theory]
    [InlineData(TutorialKey.Four, 0)]
    [InlineData(TutorialKey.Nine, 1)]
    public void ATapOnTheControlInQuestionWorksItWhileTheForemanIsStillTalking(string key, int tapSteps)
    {
        if (key == TutorialKey.Four)
        {
            game.JumpToStage(1).BuildUp(workRooms: 1);
            // A scenario whose key is already in User.Tutorial is not played again, so the key has
            // to go before the start.
            User.Tutorial.Remove(key);
            Tutorial.StartTutorial(key);
        }
        else
        {
            game.BeginTutorial(key);
        }

        game.FollowTutorial(tapSteps);
        TutorialMap scenario = Tutorial.Running!;
        TutorialEntity line = Assert.IsType<TutorialEntityConversation>(scenario.Step);
        // The line must still be coming out at this point, or the test would no longer cover a tap
        // made while the foreman is talking.
        Assert.True(scenario.Speech.IsTyping);
        // The money comes before the level is read and the control is clicked, so that the upgrade
        // cannot fail for want of it.
        User.EarnMoney(1_000_000);
        RoomData sawmill = Root.RoomData(InGame.GetPrisonRoomByOrder(1)!.RoomIndex)!;
        int level = sawmill.Level;
        Node control = key == TutorialKey.Four ? scenario.Spotlight.Target! : game.Driver.Find("PopupEventEnter/EnterBtn");
        // A box lying over the control would take the click itself, and the step could then change
        // without the control having worked.
        Assert.False(scenario.Speech.Covers(control.WorldRect));

        game.Driver.ClickAt(control.WorldRect.Center);
        game.Host.Step(2);
        Assert.NotSame(line, scenario.Step);
        if (key == TutorialKey.Four)
            Assert.Equal(level + 1, sawmill.Level);
        else
            game.Host.RunUntil(() => GameRoot.isEventMode, limit: 5);
    }

    // What the foreman speaks of here is not all in the spotlight, which is on a button of it or on nothing; nor are the titles
    // above it.
    [Theory]
    [InlineData(TutorialKey.Thirteen, 2, "PopupCollectionInfo/Window", "PopupCollectionInfo/Window/Plate", "PopupCollectionInfo/NewFurnitureAni/Disc",
        "NewFurnitureTxt", "PopupBook/RoomTitle", "PopupBook/Window/Plate")]
    [InlineData(TutorialKey.Fourteen, 1, "PopupRoulette/wheelInfo", "PopupRoulette/Purse")]
    [InlineData(TutorialKey.Nine, 1, "PopupEventEnter/Plate", "PopupEventEnter/bgTrans", "PopupEventEnter/Track/Head", "PopupEventEnter/rewardPref",
        "PopupEventEnter/EnterBtn")]
    public void TheSpeechBoxLeavesWhatItSpeaksOfInSight(string key, int tapSteps, params string[] subject)
    {
        game.BeginTutorial(key).FollowTutorial(tapSteps);
        game.Host.Run(1);
        TutorialSpeech speech = Tutorial.Running!.Speech;
        Assert.True(speech.IsSpeaking);

        // The path is passed as the message too, so a failure names the part that is covered.
        Assert.All(subject, part => Assert.False(speech.Covers(game.Driver.Find(part).WorldRect), part));
        // The box is a rectangle, so two opposite corners on the screen mean that all of it is.
        Assert.True(Screen.Rect.Contains(speech.Node.WorldRect.Min) && Screen.Rect.Contains(speech.Node.WorldRect.Max));
    }

    [Fact]
    public void AManagerWhoIsAlreadyAtWorkIsNotAskedForAgain()
    {
        game.JumpToStage(2).BuildUp(workRooms: 0, managers: 1);
        User.Tutorial.Remove(TutorialKey.Five);
        Tutorial.StartTutorial(TutorialKey.Five);
        var asked = new List<int>();
        bool opened = false;

        new Bot(game).PlayUntil(() =>
        {
            // Loading counts as opened, since the popup has been asked for by then even if it is
            // not yet on show.
            opened |= UI.IsLoading<PopupEquipCard>() || UI.IsShowing<PopupEquipCard>();
            // A cell is noted if the spotlight is on it, or on something inside it, while the
            // popup says that its manager is already equipped.
            if (Tutorial.Running?.Spotlight.Target?.GetInParents<ItemEquipCard>() is { } cell
                && UI.GetUI<PopupEquipCard>() is { } popup && popup.isEquipManager(cell.Idx))
                asked.Add(cell.Idx);
            return !Tutorial.IsActive();
        });

        Assert.Empty(asked);
        Assert.False(opened);  // the yard is staffed already, so the lesson does not take the player into it
        // The room does have a manager in the slot, so the empty list above comes from a staffed
        // yard and not from a missing one.
        Assert.True(Root.RoomData(31101)!.ManagerSlot(1).Value > 0);
    }

    // The tap that the line asks for may come before the line is out; it is not left cut off in the fading box.
    [Fact]
    public void ALineCutShortByTheTapItAsksForStandsWholeAsTheBoxFades()
    {
        game.BeginTutorial(TutorialKey.One).FollowTutorial(1);
        TutorialMap scenario = Tutorial.Running!;
        Assert.IsType<TutorialEntityClickWait>(scenario.Step);
        Assert.True(scenario.Speech.IsTyping);

        game.Driver.ClickAt(scenario.Spotlight.Target!.WorldRect.Center);
        Label line = game.Driver.Find("Speech/context").Require<Label>();
        Assert.False(scenario.Speech.IsSpeaking);
        // The line is revealed by a count of visible characters, which may run past the length of
        // the text; at or above that length it stands whole.
        Assert.True(line.VisibleCharacters >= line.CharacterCount);
    }

    [Fact]
    public void OneTapFinishesALineAndTheNextGoesOn()
    {
        game.BeginTutorial(TutorialKey.Twelve).FollowTutorial(0);
        TutorialMap scenario = Tutorial.Running!;
        TutorialEntity? line = scenario.Step;

        // The first tap brings out the rest of the line and keeps the step. It takes a second one
        // to move on.
        game.Driver.ClickAt(Screen.Rect.Center);
        Assert.False(scenario.Speech.IsTyping);
        Assert.Same(line, scenario.Step);

        game.Driver.ClickAt(Screen.Rect.Center);
        Assert.NotSame(line, scenario.Step);
    }

    [Theory]
    [InlineData("Thirteen Fourteen")]
    [InlineData("Ten")]
    public void ALessonThatTookTheViewDownToTheGardenOrTheWheelEndsWhereTheStageOpens(string chain)
    {
        new Bot(game.BeginTutorial(chain.Split(' '))).PlayUntil(() => !Tutorial.IsActive());
        game.Host.Run(1);
        // The position has to be read before ShowOpeningView, which moves the same content. The
        // view that the game itself opens with then serves as the expected value, within one unit.
        float left = InGame.MapScroll.Content.Y;

        InGame.MapScroll.ShowOpeningView(InGame.Rooms.Count);
        Assert.Equal(InGame.MapScroll.Content.Y, left, 1f);
    }

    [Fact]
    public void TheWayInLeadsToTheTourOfTheEventAndTheBotFindsHomeAfterIt()
    {
        var bot = new Bot(game.BeginTutorial(TutorialKey.Nine, TutorialKey.Ten));
        bot.PlayUntil(() => User.Tutorial.Contains(TutorialKey.Ten));
        Assert.Equal(0, UI.GetOpenPopupCount());

        // The bot has to leave the event by itself. There is nothing to assert, because PlayUntil
        // throws a TimeoutException when it gets stuck.
        bot.PlayUntil(() => !GameRoot.isEventMode);
    }

    [Fact]
    public void InALaterSeasonTheEntryIsLeftToThePlayer()
    {
        // With this preference set the scenario ends outside the event, with the enter button free
        // to click. Without it the same lesson leads into the event, as the test above shows.
        Preferences.Current.SetInt(Config.TheFirstEventEnterTutorialKey, 1);
        new Bot(game.BeginTutorial(TutorialKey.Nine)).PlayUntil(() => !Tutorial.IsActive());

        Assert.False(GameRoot.isEventMode);
        Assert.True(game.Driver.CanClick("PopupEventEnter/EnterBtn"));
    }

    [Theory]
    [InlineData(TutorialKey.Six)]
    [InlineData(TutorialKey.Twelve)]
    public void AScenarioAboutACardEndsForAPlayerWithoutAny(string key)
    {
        game.JumpToStage(3);
        User.Tutorial.Remove(key);
        Tutorial.StartTutorial(key);

        // No card was given, so a lesson that waited for one would hang here and fail by
        // PlayUntil's TimeoutException.
        new Bot(game).PlayUntil(() => !Tutorial.IsActive());
    }

    // The lesson on a card's level up points at "Level up" for a card that can take a level, and shows its result; for one that
    // lacks copies or hotdogs it offers no purchase, and closes the details instead.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLevellingLessonLevelsACardThatCanTakeALevelAndSellsNothing(bool canLevel)
    {
        const int Dispatcher = 41101;
        game.JumpToStage(3);
        var price = Tables.Get<Card>().GetUpgradeData(Dispatcher, 1);
        // Copies are all that differs between the two cases: exactly the number needed, or none.
        // The hotdogs match the price in both, so the false case turns on the copies alone.
        game.GiveCard(Dispatcher, spare: canLevel ? price.needCard : 0);
        User.Hotdog.Value = price.needCurrency;
        User.Tutorial.Remove(TutorialKey.Six);
        Tutorial.StartTutorial(TutorialKey.Six);

        var pointedAt = new List<string>();
        (bool charged, bool resultShown) = (false, false);
        new Bot(game).PlayUntil(() =>
        {
            // A target is seen at many polls in a row. Comparing it with the last name keeps one
            // entry for each time the paw moves to a target of another name.
            if (Tutorial.Running is { Step: TutorialEntityClickWait, Spotlight.Target: { } target }
                && pointedAt.LastOrDefault() != target.Name)
                pointedAt.Add(target.Name);
            charged |= UI.IsLoading<PopupCharge>() || UI.IsShowing<PopupCharge>();
            resultShown |= UI.IsShowing<PopupLevelUpCard>();
            return !Tutorial.IsActive();
        });

        Assert.False(charged);
        Assert.Equal(canLevel, resultShown);
        Assert.Equal(canLevel ? 2 : 1, User.GetManagerData(Dispatcher)!.ManagerLv);
        Assert.Equal(canLevel, pointedAt.Contains("upgradeBtn"));
        Assert.False(UI.IsShowing<PopupLevelUpCard>());
    }

    [Fact]
    public void APlayerWhoHasLevelledACardIsNotTaughtLevellingAgain()
    {
        const int Dispatcher = 41101;
        game.JumpToStage(3);
        game.GiveCard(Dispatcher, spare: 0);
        // Level 2 is one above the level that a given card starts with, and it is how the lesson
        // can tell that levelling has been done before.
        User.GetManagerData(Dispatcher)!.ManagerLv = 2;
        User.Tutorial.Remove(TutorialKey.Six);
        Tutorial.StartTutorial(TutorialKey.Six);

        bool detailsOpened = false;
        new Bot(game).PlayUntil(() =>
        {
            detailsOpened |= UI.IsLoading<PopupCardUpgrade>() || UI.IsShowing<PopupCardUpgrade>();
            return !Tutorial.IsActive();
        });

        Assert.False(detailsOpened);
        // The last number is the tap's place in the scenario, not a running count, so skipping
        // taps 3 to 6 leaves a gap between 2 and 7.
        Assert.Equal(["m_funnel_tutorial_6_1", "m_funnel_tutorial_6_2", "m_funnel_tutorial_6_7"],
            game.Reported().Where(line => line.StartsWith("m_funnel_tutorial")));
        Assert.Equal(0, UI.GetOpenPopupCount());
    }

    // The speech box leaves the title, the close button, the controls and the rewards of the screen on top in sight, and the paw
    // neither sits on the caption or the icon of what it points at nor hides another control.
    private void AssertInView(TutorialMap scenario, TutorialEntity step)
    {
        TutorialSpeech speech = scenario.Speech;
        // A silent box covers nothing, whatever its rectangle says. The first landmark that is
        // covered is kept so that the message can name it.
        Node? covered = TutorialLandmarks.OfTopScreen().FirstOrDefault(mark => speech.IsSpeaking && speech.Covers(TutorialLandmarks.Place(mark)));
        Assert.True(covered is null, $"{step.Node} covers '{covered}'");
        if (scenario.Spotlight.Target is not { } target)
            return;

        string where = $"{step.Node} at '{target}'";
        // A target must lie wholly on the screen, unless it is at least as wide as the screen;
        // then it may overhang and its centre is enough.
        Assert.True(Screen.Rect.Contains(target.WorldRect.Min) && Screen.Rect.Contains(target.WorldRect.Max)
            || target.Width >= Screen.Width && Screen.Rect.Contains(target.WorldRect.Center), where);
        Assert.False(speech.IsSpeaking && speech.Covers(target.WorldRect), where);
        if (scenario.Spotlight.Paw is { IsEmpty: false } paw)
        {
            Rect[] captions = [.. target.GetAllInChildren<Label>().Where(label => label.IsRunning && label.Text != "").Select(TutorialLandmarks.TextBox)];
            // The paw may overlap a caption's edge but not its centre. A target without any
            // visible text is judged by its own centre instead.
            Assert.DoesNotContain(captions is [] ? [target.WorldRect] : captions, caption => paw.Contains(caption.Center));
            // Another control counts as hidden when the paw holds both of its corners, that is,
            // all of it. Those that the target lies within are left out.
            Node? hidden = TutorialLandmarks.Within(game.Host.Scene.Root).FirstOrDefault(mark =>
                !target.IsWithin(mark) && paw.Contains(mark.WorldRect.Min) && paw.Contains(mark.WorldRect.Max));
            Assert.True(hidden is null, $"{where}: the paw hides '{hidden}'");
        }
        // The lock would stop every click, so it is lifted for this one check. CanClick then tells
        // whether anything else lies over the target. It goes back on before the scenario
        // continues.
        scenario.TouchLock.Active = false;
        Assert.True(step is not TutorialEntityClickWait || game.Driver.CanClick(target), where);
        scenario.TouchLock.Active = true;
    }

    // Escape and a tap away from the paw change nothing while a step waits for its tap.
    private void AssertDeafToAllButTheGuidedTap(TutorialMap scenario, TutorialEntity step)
    {
        if (step is not TutorialEntityClickWait || scenario.Spotlight.Target is not { } target)
            return;

        Rect spared = scenario.Spotlight.Area;
        // The tap goes to the far side from the spotlight: for one centred at y = -300 it lands 20
        // units inside the Max.Y edge, and for one at 0 or above, 20 units inside Min.Y.
        Vector2 away = new(0, spared.Center.Y < 0 ? Screen.Rect.Max.Y - 20 : Screen.Rect.Min.Y + 20);
        (int popups, string where) = (UI.GetOpenPopupCount(), $"{step.Node} at '{target}'");
        game.Driver.Tap(Key.Escape);
        game.Driver.ClickAt(away);
        Assert.True(step == scenario.Step, where);
        Assert.True(popups == UI.GetOpenPopupCount(), where);
    }

    /// <summary>
    /// A fresh copy without a parent, built to have its steps counted and not to be played.
    /// </summary>
    private Node ScenarioOf(string key) => TutorialScenario.Find(game.Content, game.Host.Scene.Templates, key)!.Instantiate(null);
}
