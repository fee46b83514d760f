using Qor;

namespace Korvine.Tools;

/// <summary>The conversation that opens a stage has its speaker and its lines in order.</summary>
public sealed class StoryCheck : RowCheck
{
    protected override void Check()
    {
        var lines = Read<Conversation>();
        RequireRun(lines.RowsOf(1).Select(line => line.order), 1, lines.Source, "the lines of set 1");
        RequireRow(Read<Character>(), 1);
    }
}
