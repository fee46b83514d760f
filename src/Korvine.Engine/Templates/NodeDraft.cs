namespace Korvine.Engine;

/// <summary>A node of a template with its pieces and parameters filled in, but its values not yet read.</summary>
internal sealed class NodeDraft
{
    public string Name { get; set; } = "";

    public NodeDraft? Parent { get; set; }

    public List<NodeDraft> Children { get; } = [];

    /// <summary>The node that takes the children written by whoever uses this piece.</summary>
    public NodeDraft? Slot { get; set; }

    public Dictionary<string, Yaml> Placement { get; } = [];

    public List<ComponentDraft> Components { get; } = [];

    public IEnumerable<NodeDraft> SelfAndDescendants() => Children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    public NodeDraft? Find(string path) => TreePath.Find(this, path, static node => node.Children, static node => node.Name);

    public NodeDraft Require(Yaml path) => Find(path.Text) ?? throw path.Error($"there is no node '{path.Text}'");
}

internal sealed record ComponentDraft(Type Type, SourceLine Where)
{
    public Dictionary<Member, Yaml> Values { get; } = [];
}
