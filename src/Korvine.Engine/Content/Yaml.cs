using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Korvine.Engine;

/// <summary>
/// An immutable YAML value that remembers where it was written. Asking for it in a shape that it does not have
/// throws a <see cref="ContentException"/> naming that place.
/// </summary>
public sealed class Yaml
{
    private readonly string? text;
    private readonly IReadOnlyList<Yaml>? items;
    private readonly IReadOnlyList<(Yaml Key, Yaml Value)>? entries;

    public Yaml(SourceLine where, string text) => (Where, this.text) = (where, text);

    public Yaml(SourceLine where, IReadOnlyList<Yaml> items) => (Where, this.items) = (where, items);

    public Yaml(SourceLine where, IReadOnlyList<(Yaml Key, Yaml Value)> entries) => (Where, this.entries) = (where, entries);

    public SourceLine Where { get; }

    public bool IsText => text is not null;

    public bool IsList => items is not null;

    public bool IsMap => entries is not null;

    public string Text => text ?? throw Error("expected a single value");

    public IReadOnlyList<Yaml> Items => items ?? (text == "" ? [] : throw Error("expected a list"));

    /// <summary>The pairs of a map in written order. A key with nothing after it counts as an empty map.</summary>
    public IReadOnlyList<(Yaml Key, Yaml Value)> Entries =>
        entries ?? (text == "" ? [] : throw Error("expected 'key: value' pairs"));

    /// <summary>A number, or simple arithmetic such as <c>40 + 3 * 120</c>.</summary>
    public float Float => Arithmetic.Evaluate(Text) ?? throw Error($"'{text}' is not a number");

    public int Int => int.TryParse(Text, CultureInfo.InvariantCulture, out int value) ? value
        : float.IsInteger(Float) ? (int)Float
        : throw Error($"'{text}' is not a whole number");

    public bool Bool => bool.TryParse(Text, out bool value) ? value : throw Error($"'{text}' is neither true nor false");

    /// <summary><c>[x, y]</c>, or one number for both.</summary>
    public Vector2 Vector => IsText ? new Vector2(Float)
        : Items is [var x, var y] ? new Vector2(x.Float, y.Float)
        : throw Error("expected [x, y]");

    public Yaml? this[string key] => Entries.FirstOrDefault(entry => entry.Key.Text == key).Value;

    public static Yaml Parse(string source, string file)
    {
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(source));
        }
        catch (Exception e) when (e is YamlException or InvalidOperationException or ArgumentException)
        {
            throw new SourceLine(file, (int)((e as YamlException)?.Start.Line ?? 0)).Error($"malformed YAML: {e.Message}");
        }

        return stream.Documents.Count == 0 ? new Yaml(new SourceLine(file), "") : From(stream.Documents[0].RootNode, file);
    }

    public Yaml Required(string key) => this[key] ?? throw Error($"'{key}' is missing");

    public T Enum<T>() where T : struct, Enum => (T)Enum(typeof(T));

    public object Enum(Type type) => System.Enum.TryParse(type, Text, ignoreCase: true, out object? value)
        ? value
        : throw Error($"'{text}' is not one of {string.Join(", ", System.Enum.GetNames(type))}");

    /// <summary>Rejects any other key, so that a misspelt one is not silently ignored.</summary>
    public void AllowKeys(params string[] keys)
    {
        foreach (var (key, _) in Entries)
        {
            if (!keys.Contains(key.Text))
                throw key.Error($"unknown key '{key.Text}'; expected one of {string.Join(", ", keys)}");
        }
    }

    public ContentException Error(string reason) => Where.Error(reason);

    private static Yaml From(YamlNode node, string file)
    {
        var where = new SourceLine(file, (int)node.Start.Line);
        return node switch
        {
            YamlSequenceNode list => new Yaml(where, list.Select(item => From(item, file)).ToArray()),
            YamlMappingNode map => new Yaml(where, map.Select(pair => (From(pair.Key, file), From(pair.Value, file))).ToArray()),
            _ => new Yaml(where, ((YamlScalarNode)node).Value ?? ""),
        };
    }
}
