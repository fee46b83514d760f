using System.Text.RegularExpressions;
using Korvine.Engine;
using Qor;

namespace Korvine.Tools;

/// <summary>
/// Every text, constant, feature and sound that the game's code names in full exists. In play a missing one is silent: an
/// empty label, a price of 0, a feature open from the start.
/// </summary>
public sealed partial class SourceKeyCheck : IContentCheck
{
    private const string SourceFolder = "../src/Korvine.Game";

    public void Run(ContentFolder content, Faults faults) => faults.Try(() =>
    {
        string folder = Path.Combine(content.Root, SourceFolder);
        if (!Directory.Exists(folder))
            return;

        (string Kind, Regex Use, Func<string, bool> Exists)[] rules =
        [
            ("text", TextUse, Table.Read<Localize>(content).Contains),
            ("constant", DefineUse, Table.Read<Define>(content).Contains),
            ("feature", FeatureUse, Table.Read<ContentsOpen>(content).Contains),
            ("sound", SoundUse, SoundClip.Keys(content).ToHashSet().Contains),
        ];

        foreach (string file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
        {
            foreach (var (kind, key, line) in Missing(File.ReadAllText(file)))
                faults.Add(new SourceLine(Path.GetRelativePath(content.Root, file), line), $"the {kind} '{key}' does not exist");
        }

        IEnumerable<(string Kind, string Key, int Line)> Missing(string code) =>
            from rule in rules
            from use in rule.Use.Matches(code)
            from literal in WholeKey.Matches(use.Value)
            let key = literal.Groups["key"].Value
            where !rule.Exists(key)
            select (rule.Kind, key, code.AsSpan(0, use.Index + literal.Index).Count('\n') + 1);
    });

    [GeneratedRegex("""(\+\s*)?"(str|toast)_\w+"(\s*\+)?""")]
    private static partial Regex TextUse { get; }

    // These three take the arguments up to the first parenthesis, so both sides of a conditional count.
    [GeneratedRegex("""(\bDefine\.Value|<Define>\(\)\s*\.Get(Value|Data))\([^()]*""")]
    private static partial Regex DefineUse { get; }

    [GeneratedRegex("""(\bContentsOpen\.Stage|<ContentsOpen>\(\)\s*\.GetData)\([^()]*""")]
    private static partial Regex FeatureUse { get; }

    [GeneratedRegex("""\bPlay(Sound|BGM)\([^()]*""")]
    private static partial Regex SoundUse { get; }

    /// <summary>A literal that is no format, no part of a sum, and does not end like a prefix (in "_" or "_0").</summary>
    [GeneratedRegex("""(?<!\+\s*)"(?<key>\w+)(?<!_0?)"(?!\s*\+)""")]
    private static partial Regex WholeKey { get; }
}
