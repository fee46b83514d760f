using System.Text.RegularExpressions;
using Korvine.Engine;
using Qor;

namespace Korvine.Tools;

/// <summary>
/// Every text, constant, feature, sound, template and sprite that the game's code names in full exists. In play a missing one
/// is silent: an empty label, a price of 0, a feature open from the start, a screen that never opens, a blank icon.
/// </summary>
public sealed partial class SourceKeyCheck : IContentCheck
{
    private const string SourceFolder = "../src/Korvine.Game";

    public void Run(ContentFolder content, Faults faults) => faults.Try(() =>
    {
        string folder = Path.Combine(content.Root, SourceFolder);
        if (!Directory.Exists(folder))
            return;

        Func<string, bool> sprite = ArtCheck.Exists(content);
        var templates = TemplateLibrary.Of(content, typeof(Korvine.Game.GameApp).Assembly);
        (string Kind, Regex Use, Func<Match, string, bool> Exists)[] rules =
        [
            ("text", TextUse, In(Table.Read<Localize>(content).Contains)),
            ("constant", DefineUse, In(Table.Read<Define>(content).Contains)),
            ("feature", FeatureUse, In(Table.Read<ContentsOpen>(content).Contains)),
            ("sound", SoundUse, In(SoundClip.Keys(content).ToHashSet().Contains)),
            ("template", TemplateUse, In(templates.Exists)),
            ("sprite", IconUse, (use, key) => sprite($"{IconFolders[use.Groups["kind"].Value]}/{key}")),
            ("sprite", SpriteUse, In(sprite)),
            ("sprite", IconName, In(key => sprite($"dynamic/{key}") || sprite($"shop/{key}"))),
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
            where !rule.Exists(use, key)
            select (rule.Kind, key, code.AsSpan(0, use.Index + literal.Index).Count('\n') + 1);

        static Func<Match, string, bool> In(Func<string, bool> exists) => (_, key) => exists(key);
    });

    /// <summary>The folders of art in which the game's icon lookups find their keys.</summary>
    private static readonly Dictionary<string, string> IconFolders = new()
    {
        ["Dynamic"] = "dynamic",
        ["Card"] = "cards",
        ["Shop"] = "shop",
        ["Ingame"] = "ingame",
    };

    [GeneratedRegex("""(\+\s*)?"(str|toast)_\w+"(\s*\+)?""")]
    private static partial Regex TextUse { get; }

    // These three take the arguments up to the first parenthesis, so both sides of a conditional count.
    [GeneratedRegex("""(\bDefine\.Value|<Define>\(\)\s*\.Get(Value|Data))\([^()]*""")]
    private static partial Regex DefineUse { get; }

    [GeneratedRegex("""(\bContentsOpen\.Stage|<ContentsOpen>\(\)\s*\.GetData)\([^()]*""")]
    private static partial Regex FeatureUse { get; }

    [GeneratedRegex("""\bPlay(Sound|BGM)\([^()]*""")]
    private static partial Regex SoundUse { get; }

    // A screen's path, a template constant and a literal handed to the loader.
    [GeneratedRegex("""\[UIPath\([^()]*|\b\w*(Template|Address)\s*=\s*"[^"]*"|\bLoader\.Load\([^()]*""")]
    private static partial Regex TemplateUse { get; }

    [GeneratedRegex("""\bGet(?<kind>Dynamic|Card|Shop|Ingame)Icon\([^()]*""")]
    private static partial Regex IconUse { get; }

    [GeneratedRegex("""\bSprites\.Find\([^()]*""")]
    private static partial Regex SpriteUse { get; }

    // An icon's name wherever it is written: in a constant, a list or either side of a conditional.
    [GeneratedRegex("""(\+\s*)?"Dy[nm]amic_\w+"(\s*\+)?""")]
    private static partial Regex IconName { get; }

    /// <summary>A literal that is no format, no part of a sum, and does not end like a prefix (in "_" or "_0").</summary>
    [GeneratedRegex("""(?<!\+\s*)"(?<key>[\w/]+)(?<!_0?)"(?!\s*\+)""")]
    private static partial Regex WholeKey { get; }
}
