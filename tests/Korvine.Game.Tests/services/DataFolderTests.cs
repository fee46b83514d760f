/*
 * Tests that one game at a time holds a data folder and its save, and that preferences reach the
 * disk and survive damage. A rival game is played by OpenInAnotherGame, which gives back the
 * exception of the refusal, or null if the folder opened.
 */
namespace Korvine.Game.Tests;

public sealed class DataFolderTests : SaveFixture
{
    [Fact]
    public void ASecondGameOnTheFolderIsRefused() =>
        Assert.Contains("already running", Assert.IsType<StartupException>(OpenInAnotherGame(Folder)).Message);

    // However a second folder reaches the save, the file itself is held; the game's own copy goes on beside the lock.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASecondGameOnTheSameSaveFileIsRefused(bool hardLink)
    {
        string other = Directory.CreateTempSubdirectory("korvine-other-").FullName;
        string otherSave = Path.Combine(other, Sqlite.database_new_name);
        // Pending changes are written first, so that the link is made to a complete file.
        Player.Saving.Flush();
        try
        {
            // A hard link has a path of its own that leads to no other, so comparing resolved
            // paths would not reveal it. This case needs a system with the ln command.
            if (hardLink)
                System.Diagnostics.Process.Start("ln", [SavePath, otherSave]).WaitForExit();
            else
                File.CreateSymbolicLink(otherSave, SavePath);

            Assert.Contains("on the save", Assert.IsType<StartupException>(OpenInAnotherGame(other)).Message);
            Assert.NotNull(Player.Saving.CopyDatabase());
            // Disposing the first host gives up its hold, after which the same link must open
            // without a refusal.
            Host.Dispose();
            Assert.Null(OpenInAnotherGame(other));
        }
        finally
        {
            Directory.Delete(other, recursive: true);
        }
    }

    private static Exception? OpenInAnotherGame(string folder)
    {
        Exception? refusal = null;
        var second = new Thread(() =>
        {
            using var host = new Engine.HeadlessHost(typeof(GameRoot).Assembly);
            refusal = Record.Exception(() => DataFolder.Open(folder));
        });
        second.Start();
        // Join waits for the thread to end, so the refusal is set before it is read and the second
        // host is already disposed.
        second.Join();
        return refusal;
    }

    [Fact]
    public void PreferencesAreWrittenAtTheEndOfTheFrameOrByAFlush()
    {
        Preferences.Current.SetInt("flag", 1);
        Preferences.Current.SetString("time", "639");
        Host.Step();
        Restart();
        Assert.Equal((1, "639"), (Preferences.Current.GetInt("flag"), Preferences.Current.GetString("time")));

        Preferences.Current.Delete("time");
        // No frame is stepped here, so the deletion has to reach the disk through Flush.
        Preferences.Current.Flush();
        Restart();
        Assert.Null(Preferences.Current.GetString("time"));
    }

    [Fact]
    public void ScrambledPreferencesAreSetAside()
    {
        // The file is cut short while the game is down. The game must then start with defaults and
        // keep the damaged text, unchanged, under a numbered name.
        Restart(between: () => File.WriteAllText(Path.Combine(Folder, Preferences.FileName), "{\"flag\": "));

        Assert.Equal(0, Preferences.Current.GetInt("flag"));
        Assert.Equal("{\"flag\": ", File.ReadAllText(Path.Combine(Folder, "preferences.unreadable-1.json")));
    }
}
