/*
 * Reads the dependency manifest beside the test assembly and checks by name which libraries the
 * test project pulls in.
 */
using System.Text.Json.Nodes;

namespace Korvine.Game.Tests;

public sealed class HarnessTests
{
    /// <summary>The tests build and run on a machine without a display library.</summary>
    [Fact]
    public void TheTestsNeedNeitherTheDesktopProgramNorTheWindowLibrary()
    {
        string deps = Path.Combine(AppContext.BaseDirectory, "Korvine.Game.Tests.deps.json");
        var libraries = (JsonObject)JsonNode.Parse(File.ReadAllText(deps))!["libraries"]!;

        // Finding the headless library shows that the manifest lists project references too, so
        // the absences below carry weight. Keys read name/version, hence the slash.
        Assert.Contains(libraries, library => library.Key.StartsWith("Korvine.Headless/", StringComparison.Ordinal));
        Assert.DoesNotContain(libraries, library =>
            library.Key.StartsWith("Korvine.Desktop/", StringComparison.Ordinal) ||
            library.Key.StartsWith("Korvine.Tools/", StringComparison.Ordinal) ||
            library.Key.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase));
    }
}
