namespace Korvine.Game.Tests;

public sealed class DataFolderTests : SaveFixture
{
    [Fact]
    public void ASecondGameOnTheFolderIsRefused()
    {
        Exception? refusal = null;
        var second = new Thread(() =>
        {
            using var host = new Engine.HeadlessHost(typeof(GameRoot).Assembly);
            refusal = Record.Exception(() => DataFolder.Open(Folder));
        });
        second.Start();
        second.Join();

        Assert.Contains("already running", Assert.IsType<StartupException>(refusal).Message);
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
        Preferences.Current.Flush();
        Restart();
        Assert.Null(Preferences.Current.GetString("time"));
    }

    [Fact]
    public void ScrambledPreferencesAreSetAside()
    {
        Restart(between: () => File.WriteAllText(Path.Combine(Folder, Preferences.FileName), "{\"flag\": "));

        Assert.Equal(0, Preferences.Current.GetInt("flag"));
        Assert.Equal("{\"flag\": ", File.ReadAllText(Path.Combine(Folder, "preferences.unreadable-1.json")));
    }
}
