/*
 * Checks, in a temporary folder deleted after the test, that a content folder notices a file
 * created after it was first asked for.
 */
namespace Korvine.Engine.Tests;

public sealed class ContentFolderTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("korvine-content");

    public void Dispose() => folder.Delete(recursive: true);

    // Found files are remembered, but a missing one is looked for again.
    [Fact]
    public void A_file_written_after_it_was_missing_is_found()
    {
        var content = new ContentFolder(folder.FullName);
        // This first question matters: without it there would be no earlier miss that could have
        // been remembered.
        Assert.False(content.Exists("colors.yaml"));

        File.WriteAllText(Path.Combine(folder.FullName, "colors.yaml"), "ink: \"#000000\"");

        Assert.True(content.Exists("colors.yaml"));
        Assert.Equal("#000000", content.ReadYaml("colors.yaml")["ink"]!.Text);
    }
}
