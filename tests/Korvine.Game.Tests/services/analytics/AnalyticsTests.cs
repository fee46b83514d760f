/*
 * Tests the text of reported events, which service receives them, and the size limit of the file
 * that holds such lines.
 */
using Korvine.Tools;

namespace Korvine.Game.Tests;

public sealed class AnalyticsTests
{
    [Fact]
    public void ParametersKeepOrderAndKindAndReachOnlyTheAnalyticsService()
    {
        using var game = new HeadlessGame().StartPastTutorials();
        Analytics.SendWithStage("m_spend_gem", ("ref", "gacha"));
        Analytics.SendToAll("m_reborn", ("count", 2));

        // TakeLast leaves out the events that start-up itself reports.
        Assert.Equal(["m_spend_gem stage=001 season=000 ref=gacha", "m_reborn count=2"], game.Reported().TakeLast(2));
        Assert.Equal(["m_reborn"], game.Reported("attribution"));
        Assert.Contains("\"count\":2}", File.ReadAllText(DataFolder.Current.PathOf("analytics.jsonl")));
    }

    [Fact]
    public void AFullFileKeepsOnlyItsNewestLines()
    {
        using var game = new HeadlessGame();
        var file = new CappedFile(Path.Combine(game.DataDir, "notes.jsonl"), mostBytes: 3);
        foreach (char line in "abcde")
            file.Append($"{line}");

        // Each line takes 2 bytes, so a file is over its 3 after two lines. "a" and "b" move aside
        // when "c" comes and are dropped when "e" pushes out "c" and "d".
        Assert.Equal(["e\n", "c\nd\n"], Directory.GetFiles(game.DataDir).Order().Select(File.ReadAllText));
    }
}
