/*
 * Collects the variants of all YAML files in a folder and flattens what each inherits through
 * 'like' into one complete set of values. The constructor does all of this, so a broken variant
 * fails there, and Find is a plain look-up afterwards.
 */
using System.Collections.Immutable;

namespace Korvine.Engine;

/// <summary>The named sets of values that fill the variables of drawings.</summary>
internal sealed class Variants
{
    private const string Like = "like";

    private readonly Dictionary<string, Yaml> written = [];
    private readonly Dictionary<string, ImmutableDictionary<string, string>> resolved = [];

    public Variants(ContentFolder content, string folder)
    {
        foreach (var (name, body) in content.List(folder, ".yaml").SelectMany(path => content.ReadYaml(path).Entries))
        {
            if (!written.TryAdd(name.Text, body))
                throw name.Error($"the variant '{name.Text}' is already at {written[name.Text].Where}");
        }

        // Only now are all names known; a parent may be written further down or in another file.
        foreach (string name in written.Keys)
            Resolve(name, []);
    }

    public ImmutableDictionary<string, string>? Find(string name) => resolved.GetValueOrDefault(name);

    private ImmutableDictionary<string, string> Resolve(string name, string[] heirs)
    {
        if (Find(name) is { } known)
            return known;

        ImmutableDictionary<string, string> values = [];
        Yaml? like = written[name][Like];
        // One name or a list of them. A later parent overrides an earlier one, and the variant's
        // own values, set last, override both.
        foreach (Yaml parent in like is { IsText: true } ? [like] : like?.Items ?? [])
        {
            if (!written.ContainsKey(parent.Text))
                throw parent.Error($"there is no variant '{parent.Text}'");
            // The heirs are the variants still being resolved. If a is like b and b like a,
            // resolving a reaches b with heirs [a], finds a there and throws.
            if (heirs.Contains(parent.Text))
                throw parent.Error($"the variant '{name}' is like itself");
            values = values.SetItems(Resolve(parent.Text, [.. heirs, name]));
        }

        foreach (var (key, value) in written[name].Entries.Where(entry => entry.Key.Text != Like))
            values = values.SetItem(key.Text, value.Text);
        return resolved[name] = values;
    }
}
