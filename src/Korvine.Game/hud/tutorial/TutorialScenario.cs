namespace Korvine.Game;

/// <summary>Turns the list of steps in a file of <c>content/tutorials</c> into a template. See docs/tutorials.md.</summary>
public static class TutorialScenario
{
    public const string Folder = "tutorials";
    public const string Extension = ".yaml";

    private const string Pieces = "Tutorial/";
    private const string Frame = Pieces + "Scenario";

    /// <summary>The scenario of a key, or null when it has no file.</summary>
    /// <exception cref="ContentException">The scenario is broken.</exception>
    public static Template? Find(ContentFolder content, TemplateLibrary library, string key)
    {
        string path = $"{Folder}/{key}{Extension}";
        return content.Exists(path) ? content.Cached(path, () => library.Build(key, Describe(content.ReadYaml(path)))) : null;

        Yaml Describe(Yaml steps) =>
            Map(steps, ("use", Text(steps, Frame)), ("children", new Yaml(steps.Where, [.. steps.Items.Select(DescribeStep)])));

        Yaml DescribeStep(Yaml step)
        {
            var (kind, settings) = step.IsText ? (step, Text(step, ""))
                : step.Entries is [var only] ? only
                : throw step.Error("a step is written '- Kind: settings', one kind a step");

            (string, Yaml)[] looks = library.Exists(Pieces + kind.Text) ? [("use", Text(step, Pieces + kind.Text))] : [];
            Yaml node = Map(step, [.. looks, ("active", Text(step, "false")), (nameof(TutorialEntity) + kind.Text, settings)]);
            return Map(step, (kind.Text, node));
        }
    }

    // What is made up here takes the place of what it was made from, so that a fault names the line that caused it.
    private static Yaml Text(Yaml origin, string text) => new(origin.Where, text);

    private static Yaml Map(Yaml origin, params (string Key, Yaml Value)[] entries) =>
        new(origin.Where, [.. entries.Select(entry => (Text(origin, entry.Key), entry.Value))]);
}
