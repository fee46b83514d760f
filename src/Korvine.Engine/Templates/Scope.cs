using System.Collections.Immutable;
using System.Text.RegularExpressions;

namespace Korvine.Engine;

/// <summary>The values that <c>$name</c> and <c>$(name)</c> stand for at one place in a template.</summary>
internal sealed partial class Scope(ImmutableDictionary<string, Yaml> values)
{
    public static Scope Empty { get; } = new([]);

    [GeneratedRegex(@"\$(?:(?<name>[A-Za-z]\w*)|\((?<name>\w+)\))")]
    private static partial Regex Variable { get; }

    public Scope With(string name, Yaml value) => new(values.SetItem(name, value));

    public Scope With(IEnumerable<(Yaml Key, Yaml Value)> entries) =>
        entries.Aggregate(this, (scope, entry) => scope.With(entry.Key.Text, entry.Value));

    /// <summary>A variable that stands alone may be a list or a map; inside a text it must be a single value.</summary>
    public Yaml Fill(Yaml value)
    {
        if (value.IsList)
            return new Yaml(value.Where, value.Items.Select(Fill).ToArray());
        if (value.IsMap)
            return new Yaml(value.Where, value.Entries.Select(entry => (Fill(entry.Key), Fill(entry.Value))).ToArray());

        Match first = Variable.Match(value.Text);
        if (!first.Success)
            return value;
        if (first.Length == value.Text.Length)
            return Lookup(first);

        // In a calculation a variable is one number, even when it was itself written as a sum.
        string calculation = Variable.Replace(value.Text, match => Arithmetic.Collapse(Lookup(match).Text));
        return new Yaml(value.Where, Arithmetic.Evaluate(calculation) is null
            ? Variable.Replace(value.Text, match => Lookup(match).Text)
            : calculation);

        Yaml Lookup(Match match) =>
            values.GetValueOrDefault(match.Groups["name"].Value) ?? throw value.Error($"there is no parameter '{match.Value}'");
    }
}
