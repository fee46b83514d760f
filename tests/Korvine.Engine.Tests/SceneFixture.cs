namespace Korvine.Engine.Tests;

/// <summary>An empty headless scene with a content folder of its own. A logged error fails the test.</summary>
public abstract class SceneFixture : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("korvine-engine-");
    private readonly List<string> notes = [];
    private int templates;

    protected SceneFixture()
    {
        // An eighth of a second adds up without rounding.
        Host = new HeadlessHost(typeof(SceneFixture).Assembly, new ContentFolder(folder.FullName)) { FrameSeconds = 0.125f };
        Driver = new Driver(Host);
    }

    protected HeadlessHost Host { get; }

    protected Driver Driver { get; }

    protected Scene Scene => Host.Scene;

    protected Node Root => Scene.Root;

    public void Dispose()
    {
        folder.Delete(recursive: true);
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Write(string path, string text)
    {
        string file = Path.Combine(folder.FullName, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    /// <summary>Puts an instance of a template into the scene.</summary>
    protected Node Build(string yaml)
    {
        string address = $"Test{++templates}";
        Write($"templates/{address}.yaml", yaml);
        return Scene.Templates.Get(address).Instantiate(Root);
    }

    protected void Note(string what) => notes.Add(what);

    /// <summary>Checks what has been noted since the last check, joined by spaces.</summary>
    protected void AssertNoted(string expected)
    {
        Assert.Equal(expected, string.Join(' ', notes));
        notes.Clear();
    }

    protected static void AssertNear(float x, float y, Vector2 actual) =>
        Assert.True(Vector2.Distance(new Vector2(x, y), actual) < 0.01f, $"Expected <{x}, {y}>, found {actual}.");
}
