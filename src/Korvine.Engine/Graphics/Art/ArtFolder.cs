using System.Collections.Immutable;

namespace Korvine.Engine;

/// <summary>An SVG file, and the variables that its address lays over the file's own.</summary>
internal sealed record SpriteSource(string Path, ImmutableDictionary<string, string> Variables);

/// <summary>Follows addresses through the aliases and variants of <c>content/art</c> to files.</summary>
internal sealed class ArtFolder(ContentFolder content)
{
    private const string Folder = "art";
    private const string Extension = ".svg";
    private const string Aliases = "aliases.yaml";
    private const int LongestAliasChain = 16;

    private readonly Lazy<Variants> variants = new(() => new Variants(content, $"{Folder}/variants"));

    public Variants Variants => variants.Value;

    public IEnumerable<(string Address, SourceLine Where)> Addresses =>
    [
        .. content.List(Folder, Extension).Select(path => (path[(Folder.Length + 1)..^Extension.Length], new SourceLine(path))),
        .. content.List(Folder, Aliases).SelectMany(path => content.ReadYaml(path).Entries
            .Select(alias => (path[(Folder.Length + 1)..^Aliases.Length] + alias.Key.Text, alias.Key.Where))),
    ];

    // Not kept: a drawing is read once into a recording, and the operating system keeps the files of shared parts at hand.
    public string ReadText(string path) => content.ReadText(path);

    /// <summary>Null when the address names no file or alias, or no variant.</summary>
    public SpriteSource? Resolve(string address) => Resolve(address, 0);

    private SpriteSource? Resolve(string address, int aliasesFollowed)
    {
        string[] parts = address.Split('@', 2);
        string path = $"{Folder}/{parts[0]}{Extension}";
        SpriteSource? source = content.Exists(path) ? new SpriteSource(path, []) : FollowAlias(parts[0], aliasesFollowed);
        if (source is null || parts is not [_, var variant])
            return source;

        return Variants.Find(variant) is { } values ? source with { Variables = source.Variables.SetItems(values) } : null;
    }

    private SpriteSource? FollowAlias(string address, int followed)
    {
        int nameStart = address.LastIndexOf('/') + 1;
        string file = $"{Folder}/{address[..nameStart]}{Aliases}";
        if (!content.Exists(file) || content.ReadYaml(file)[address[nameStart..]] is not { } target)
            return null;
        if (followed == LongestAliasChain)
            throw target.Error($"the alias '{address}' leads back to itself");

        return Resolve(target.Text, followed + 1) ?? throw target.Error($"there is no sprite '{target.Text}'");
    }
}
