/*
 * Tests what the player meets when content, the data folder or the save cannot be used.
 * AlteredContent replaces one packaged file, and the game is then launched on that folder.
 * Failures at start-up must end in a PopupCrash whose text can be copied and whose closing quits
 * the game, while a broken popup must not stop a game that is already running.
 */
using Korvine.Tools;

namespace Korvine.Game.Tests;

public sealed class BrokenContentTests
{
    [Theory]
    [InlineData("{ unclosed")]
    [InlineData("anchor: fill")]
    [InlineData("PopupMessage:")]
    public void AScreenThatCannotBeMadeRunsItsCloseActionAndMayBeAskedForAgain(string template)
    {
        using var content = new AlteredContent("templates/UI/Popup/PopupMessage.yaml", template);
        using var game = new HeadlessGame { Content = content.Folder }.StartPastTutorials();
        game.Host.ExpectError(nameof(PopupMessage));
        int closed = 0;
        // The second request shows that the first failure left nothing behind that blocks the
        // popup. Each request must run its close action, since the caller may be waiting for it.
        for (int request = 0; request < 2; request++)
        {
            UI.OpenUI<PopupMessage>(OnClose: () => closed++);
            game.Host.Step(3);
        }

        Assert.Equal((2, 0), (closed, UI.GetOpenPopupCount()));
    }

    [Fact]
    public void AGameThatCannotStartSaysWhyAndQuitsWhenThatIsClosed()
    {
        string file = Path.GetTempFileName();
        using var host = new Engine.HeadlessHost(typeof(GameApp).Assembly);
        // The path leads through an ordinary file, so the folder cannot be created, whatever the
        // user's rights are.
        var refusal = Assert.IsType<StartupException>(Record.Exception(() => DataFolder.Open(Path.Combine(file, "data"))));
        GameRoot game = GameApp.Refuse(host.Scene, refusal.Message, new HeadlessDevice());
        host.RunUntil(() => UI.IsShowing<PopupCrash>());
        File.Delete(file);

        new Engine.Driver(host).Click("Crash/btnCopy");
        Assert.StartsWith($"The data folder '{file}{Path.DirectorySeparatorChar}data' cannot be written", host.Clipboard);
        new Engine.Driver(host).Click("Crash/closeBtn");
        // The game must count as failed and never as initialised, even though it ran far enough to
        // show the message.
        Assert.True(host.HasQuit && game.HasFailed && !game.init);
    }

    [Fact]
    public void ABrokenTableEndsStartUpWithItsNameAboveTheCurtain()
    {
        using var content = new AlteredContent("tables/StageInfo.csv", "nonsense\n1\n");
        using var game = new HeadlessGame { Content = content.Folder }.Launch();
        game.Host.ExpectError("StageInfo.csv");
        game.WaitFor<PopupCrash>();

        game.Driver.Click("Crash/btnCopy");
        // The copied text is checked because it must name the broken table to be of use in a
        // report.
        Assert.Contains("StageInfo.csv", game.Host.Clipboard);
        game.Driver.Click("Crash/closeBtn");
        Assert.True(game.Host.HasQuit && !Root.init);
    }

    [Fact]
    public void ASaveThatCannotBeBuiltEndsStartUpWithAMessageAndIsLeftAsItWas()
    {
        // The save is sound, and its stage is listed, but the rows of its rooms are gone.
        string rooms = File.ReadAllText(Path.Combine(Engine.ContentFolder.Packaged.Root, "tables/StageInfo.csv"));
        // Leaves out the rows that begin with "2,", those of stage 2. The first launch still works
        // because it starts on another stage.
        using var content = new AlteredContent(
            "tables/StageInfo.csv", string.Join('\n', rooms.Split('\n').Where(row => !row.StartsWith("2,", StringComparison.Ordinal))));
        using var game = new HeadlessGame { Content = content.Folder }.StartPastTutorials();
        // Moves the save to the stage without rooms. The step ends the frame so that the change is
        // written before the kill.
        User.StageIdx.Value = 2;
        User.Save(SaveDataType.UserData);
        game.Host.Step();
        game.Kill();
        string file = Path.Combine(game.DataDir, Sqlite.database_new_name);
        // Taken after the kill, when nothing writes to the file any more.
        byte[] saved = File.ReadAllBytes(file);

        game.Launch().Host.ExpectError("");
        game.WaitFor<PopupCrash>();
        // Ten more seconds with the message open give any timed save the chance to run. Comparing
        // the bytes at the end shows that the half-built state was not written over the player's
        // save.
        game.Host.Run(10);
        game.Driver.Click("Crash/btnCopy");
        Assert.StartsWith("The game could not be built from its save", game.Host.Clipboard);
        game.Driver.Click("Crash/closeBtn");
        game.Kill();
        Assert.Equal(saved, File.ReadAllBytes(file));
    }
}
