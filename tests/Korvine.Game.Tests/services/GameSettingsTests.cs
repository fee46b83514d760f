/*
 * Tests how settings are read from settings.json in a folder and from an optional second file laid
 * over it. Write puts a file into the temporary folder that each test owns, and returns its path
 * so that it can be passed straight to Load.
 */
namespace Korvine.Game.Tests;

public sealed class GameSettingsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("korvine-settings").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_second_file_overrides_only_the_keys_that_it_has()
    {
        Assert.False(GameSettings.Load(folder).Development);
        Write("settings.json", """{ "development": true }""");

        Assert.True(GameSettings.Load(folder, Write("other.json", "{}")).Development);
        Assert.False(GameSettings.Load(folder, Write("other.json", """{ "development": false }""")).Development);
        // A second file that is named must exist, whereas a missing settings.json just gives the
        // defaults.
        Assert.Throws<StartupException>(() => GameSettings.Load(folder, Path.Combine(folder, "missing.json")));
    }

    [Theory]
    [InlineData("{\n  development", "malformed JSON in line 2")]
    [InlineData("[]", "one object")]
    [InlineData("""{ "developmnet": true }""", "'developmnet' is not one of")]
    [InlineData("""{ "development": "yes" }""", "'development' has the wrong kind")]
    public void A_fault_is_named(string json, string reason) =>
        Assert.Contains(reason, Assert.Throws<StartupException>(() => GameSettings.Load(folder, Write("a.json", json))).Message);

    private string Write(string name, string text)
    {
        string path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }
}
