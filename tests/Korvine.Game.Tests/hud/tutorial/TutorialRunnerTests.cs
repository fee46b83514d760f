/*
 * Checks how the tutorial system queues, ends, skips and remembers scenarios, using tiny YAML ones
 * that last a second or less. The Scenarios fixture writes them into one altered content folder
 * that the tests share, while every test case runs a game of its own on it. Start first registers
 * a callback that adds the key to the ended list and then starts the scenario, so the list shows
 * when callbacks ran and in which order.
 */
using Korvine.Engine;
using Korvine.Tools;

namespace Korvine.Game.Tests;

public sealed class TutorialRunnerTests : IClassFixture<TutorialRunnerTests.Scenarios>, IDisposable
{
    private readonly HeadlessGame game;
    private readonly List<string> ended = [];

    public TutorialRunnerTests(Scenarios scenarios) =>
        game = new HeadlessGame { Content = scenarios.Content.Folder }.StartPastTutorials();

    private static TutorialSystem Tutorial => Root.TutorialSystem;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ScenariosRunInTurnAndEveryCallbackWaitsForTheLast()
    {
        Start("Chain");
        Assert.Contains("Second", User.Tutorial);
        Assert.True(game.Driver.IsShown("Chain/Dim"));
        Assert.False(game.Driver.CanClick("OptionBtn"));
        // One is asked for while Chain is running. Its callback has to wait until Chain and the
        // queued Second are both over.
        Start(TutorialKey.One);

        // Chain and Second each wait one second, so Second is on at 1.5 seconds and nothing is
        // left at 2.5.
        game.Host.Run(1.5f);
        Assert.True(game.Driver.IsShown("Second/TouchLock"));
        Assert.False(game.Driver.IsShown("Dim"));
        Assert.Empty(ended);

        game.Host.Run(1);
        Assert.False(Tutorial.IsActive());
        Assert.True(game.Driver.CanClick("OptionBtn"));
        // Starting a finished scenario again must not repeat the old callbacks, which is why the
        // list is compared after this call.
        Tutorial.StartTutorial("Chain");
        Assert.Equal(["Chain", TutorialKey.One], ended);
    }

    [Theory]
    [InlineData("Instant")]
    [InlineData("Empty")]
    [InlineData("NoSuchFile")]
    public void AKeyWithNothingToWaitForEndsInTheCall(string key)
    {
        Start(key);

        Assert.False(Tutorial.IsActive());
        Assert.Equal([key], ended);
        Assert.Contains(key, User.Tutorial);
    }

    [Fact]
    public void ACallbackThatStartsAScenarioHoldsBackTheLaterOnes()
    {
        // This callback is registered before the one in Start. It sets Second going, so the later
        // callback is held back for that one second.
        Tutorial.OnActiveTutoEnd += () => Tutorial.StartTutorial("Second");
        Start("Instant");
        Assert.Empty(ended);

        game.Host.Run(1.5f);
        Assert.Equal(["Instant"], ended);
    }

    [Theory]
    [InlineData("Second", 0)]
    [InlineData(TutorialKey.Seven, 1)]
    public void StartingClosesPopupsUnlessItPlaysInOneAndIsNeverReplayed(string key, int leftOpen)
    {
        User.Tutorial.Remove(key);
        // Closing the popup asks for another scenario in the middle of starting this one, and that
        // must not set off any callback early.
        UI.OpenUI<PopupOption>(OnClose: () => Tutorial.StartTutorial(TutorialKey.One));
        game.WaitFor<PopupOption>();
        Start(key);
        Assert.Equal(leftOpen, UI.GetOpenPopupCount());
        Assert.Empty(ended);

        game.Host.Step();
        // The game dies while the scenario is under way, yet its key must have been kept, so the
        // restarted game does not play it again.
        game.KillAndRestart();
        Tutorial.StartTutorial(key);
        Assert.False(Tutorial.IsActive());
    }

    [Fact]
    public void ClosingDropsWaitingScenariosAndRestoresTheGame()
    {
        InGame.CreatePrisoner();
        PrisonerObj item = InGame.FirstItem!;
        Start("Chain");
        // The item is paused, the camera zoomed, the screens hidden and the time scale raised, so
        // that CloseTuto has all of these to undo.
        item.Pause();
        InGame.FocusZoomIn(item.Node, Immediately: true);
        UI.AllUIHide();
        game.Host.Run(0.5f);
        game.Host.Scene.Time.Scale = 3;
        var pausedAt = item.Node.LocalPosition;

        Tutorial.CloseTuto();
        Assert.False(Tutorial.IsActive());
        // This is longer than the two seconds that Chain and Second would have taken, so a
        // callback that was still pending would have shown up.
        game.Host.Run(2.5f);

        Assert.Equal(1, game.Host.Scene.Time.Scale);
        // One unit in the parent's space is measured in world units. A result of 1 means that the
        // zoom is gone; at double zoom it would be 2.
        Assert.Equal(1, item.Node.Parent!.ToWorld(new(1, 0)).X - item.Node.Parent.WorldPosition.X, tolerance: 0.001);
        Assert.NotEqual(pausedAt, item.Node.LocalPosition);
        Assert.True(game.Driver.CanClick("OptionBtn"));
        Assert.Empty(ended);
    }

    [Fact]
    public void TheDeveloperPanelSkipsARunningScenarioAndWhatWaitedGoesOn()
    {
        User.Tutorial.Clear();
        Start("Chain");
        game.OpenDeveloperPanel().Driver.Click("btnSkipAllTuto");

        Assert.False(Tutorial.IsActive());
        Assert.Equal(["Chain"], ended);
        // Except gives the keys that the skip did not mark as done, and Fifteen must be the only
        // one.
        Assert.Equal([TutorialKey.Fifteen], TutorialKey.All.Except(User.Tutorial));
    }

    [Fact]
    public void TheLatestLivingRegisterAnswers()
    {
        new Node("Old", UI.UIRootT).Add<TutorialRegister>().AddData(TutorialIdent.JackpotBtn, UI.UIRootT);
        var source = Yaml.Parse("TutorialRegister: JackpotBtn", "test");
        Node later = game.Host.Scene.Templates.Build("Later", source).Instantiate(UI.UIRootT);
        Assert.Same(later, Tutorial.GetRegister(TutorialIdent.JackpotBtn)?.Target);

        later.Destroy();
        game.Host.Step();
        Assert.Null(Tutorial.GetRegister(TutorialIdent.JackpotBtn));
    }

    [Fact]
    public void TheCheckNamesTheLineOfAMisspeltStep()
    {
        var faults = new Faults();
        new TutorialCheck().Run(game.Content, faults);

        Assert.Contains(faults.All, fault => fault.Contains("Misspelt.yaml:2") && fault.Contains("WaitTiem"));
    }

    private void Start(string key)
    {
        // The callback has to be in place before the start, because a scenario with nothing to
        // wait for ends within the call.
        Tutorial.OnActiveTutoEnd += () => ended.Add(key);
        Tutorial.StartTutorial(key);
    }

    public sealed class Scenarios : IDisposable
    {
        public Scenarios()
        {
            Content.Write("tutorials/Chain.yaml", "- NextTutorial: Second\n- WaitTime: { waitTime: 1, activeList: [Dim] }");
            Content.Write("tutorials/Second.yaml", "- WaitTime: 1");
            Content.Write("tutorials/Seven.yaml", "- WaitTime: 1");
            Content.Write("tutorials/Instant.yaml", "- NextTutorial: One\n- NextTutorial: Empty");
            // The misspelling is deliberate and must stay on the second line, where the check is
            // expected to report it.
            Content.Write("tutorials/Misspelt.yaml", "- WaitTime: 1\n- WaitTiem");
        }

        /// <summary>
        /// The initializer runs before the constructor's body, so the folder exists when the other
        /// files are written to it.
        /// </summary>
        public AlteredContent Content { get; } = new("tutorials/Empty.yaml", "");

        public void Dispose() => Content.Dispose();
    }
}
