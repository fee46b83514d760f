/*
 * Gathers the states, triggers, start and fade of an animation file and of the bases it builds on.
 * Include reads a base before the file that names it, so the nearer file overrides. The
 * constructor then checks that each state referred to exists, which lets later lookups index
 * without a test. While states are read, TargetIndex numbers the nodes their tracks move, and the
 * tracks keep those numbers.
 */
namespace Korvine.Engine;

/// <summary>
/// The states of one file in <c>content/animations</c>, shared by every animator that plays them. See docs/templates.md.
/// </summary>
public sealed class AnimationSet
{
    /// <summary>
    /// The first file has depth 0, so a chain may hold eight bases; a ninth is reported as a
    /// circle.
    /// </summary>
    private const int DeepestBase = 8;

    private readonly Dictionary<string, AnimationState> states = [];
    private readonly Dictionary<string, Yaml> triggers = [];
    private readonly List<Yaml> targets = [];
    private Yaml? start;

    private AnimationSet(string path, ContentFolder content)
    {
        Include(content.ReadYaml(path), content, depth: 0);
        if (start is null)
            throw new SourceLine(path).Error("there are no states");

        // Checked only after all files are merged, since a base may refer to a state that the file
        // built on it supplies.
        foreach (Yaml name in states.Values.SelectMany(state => state.Successors).Concat(triggers.Values).Append(start))
        {
            if (!states.ContainsKey(name.Text))
                throw name.Error($"there is no state '{name.Text}'");
        }
    }

    internal AnimationState Start => states[start!.Text];

    internal float Fade { get; private set; }

    /// <summary>The paths of the nodes that the tracks move. A track names its node by its place here.</summary>
    internal IReadOnlyList<Yaml> Targets => targets;

    internal IEnumerable<AnimationState> States => states.Values;

    public static AnimationSet Read(Yaml name, ContentFolder content) =>
        content.Cached(name.Text, () => new AnimationSet(PathOf(name, content), content));

    internal AnimationState? Find(string name) => states.GetValueOrDefault(name);

    /// <summary>
    /// The state's own triggers go before those of the whole set. Null when neither knows the
    /// trigger.
    /// </summary>
    internal AnimationState? StateAfter(AnimationState from, string trigger) =>
        (from.Triggers.GetValueOrDefault(trigger) ?? triggers.GetValueOrDefault(trigger)) is { } name ? states[name.Text] : null;

    private static string PathOf(Yaml name, ContentFolder content) =>
        $"animations/{name.Text}.yaml" is var path && content.Exists(path)
            ? path
            : throw name.Error($"there is no animation set '{name.Text}'");

    private void Include(Yaml file, ContentFolder content, int depth)
    {
        file.AllowKeys("base", "start", "fade", "triggers", "states");
        if (file["base"] is { } parent)
        {
            if (depth == DeepestBase)
                throw parent.Error("the bases form a circle");
            Include(content.ReadYaml(PathOf(parent, content)), content, depth + 1);
        }

        foreach (var (name, body) in file["states"]?.Entries ?? [])
        {
            // A state of the same name replaces the base's whole; their keys are not merged.
            states[name.Text] = new AnimationState(name.Text, body, content, TargetIndex);
            // Without a written 'start', the first state read wins, which is one of the deepest
            // base that has states.
            start ??= name;
        }

        if (file["triggers"] is { } written)
        {
            // In a list, a trigger bears the name of its state: [jump] means the same as {jump:
            // jump}.
            foreach (var (trigger, state) in written.IsList ? written.Items.Select(name => (name, name)) : written.Entries)
                triggers[trigger.Text] = state;
        }

        // A file that leaves out 'start' or 'fade' keeps what its base gave. With no 'fade'
        // anywhere it stays 0.
        start = file["start"] ?? start;
        Fade = file["fade"]?.Float ?? Fade;
    }

    /// <summary>
    /// Tracks with the same path share a number: the first path read gets 0, the next new one 1.
    /// Entries are only added at the end, so numbers given out stay valid.
    /// </summary>
    private int TargetIndex(Yaml path)
    {
        if (!targets.Exists(known => known.Text == path.Text))
            targets.Add(path);
        return targets.FindIndex(known => known.Text == path.Text);
    }
}
