namespace Korvine.Engine;

/// <summary>A checked description of a tree of nodes, from which any number of instances can be made.</summary>
public sealed class Template
{
    private readonly Lazy<Part[]> parts;

    internal Template(string address, Func<Part[]> compile)
    {
        Address = address;
        parts = new Lazy<Part[]>(compile, LazyThreadSafetyMode.PublicationOnly);
    }

    public string Address { get; }

    /// <summary>Makes an instance. Under an active parent its creation and enable hooks run before this returns.</summary>
    public Node Instantiate(Node? parent)
    {
        Part[] all = parts.Value;
        var nodes = new Node[all.Length];
        for (int i = 0; i < all.Length; i++)
        {
            nodes[i] = new Node(all[i].Name, i == 0 ? null : nodes[all[i].Parent]);
            all[i].Placement.ApplyTo(nodes[i]);
            foreach (var (type, _) in all[i].Components)
                nodes[i].Add((Component)Activator.CreateInstance(type, nonPublic: true)!);
        }

        for (int i = 0; i < all.Length; i++)
        {
            for (int c = 0; c < all[i].Components.Length; c++)
                Fill(nodes[i].ComponentSpan[c], all[i].Components[c].Members, nodes);
        }

        nodes[0].SetParent(parent);
        return nodes[0];
    }

    /// <summary>Makes an instance and returns the component on its root.</summary>
    public T Instantiate<T>(Node? parent) where T : class => Instantiate(parent).Require<T>();

    internal static object Fill(object target, (Member, ValueMaker)[] members, Node[] nodes)
    {
        foreach (var (member, make) in members)
            member.Set(target, make(nodes));
        return target;
    }

    /// <summary>
    /// Every value written for a component's setting, with the place where it was written: in a piece, or where a parameter
    /// was given. Checks of content read this to name the line at fault once, however many templates use the piece.
    /// </summary>
    public IEnumerable<(Type Component, string Setting, Yaml Value)> Settings => parts.Value.SelectMany(part => part.Settings);

    /// <summary>Throws whatever is wrong with the template.</summary>
    internal Template Checked()
    {
        _ = parts.Value;
        return this;
    }

    internal sealed record Part(
        string Name, int Parent, Placement Placement, (Type Type, (Member, ValueMaker)[] Members)[] Components,
        (Type Component, string Setting, Yaml Value)[] Settings);
}
