/*
 * Turns the expanded tree of drafts into the flat array of parts that Template.Instantiate walks.
 * For each component, CompileMembers pairs a member with a ValueMaker, made from its written value
 * or from a node that bears its name. Constants are read while compiling, so a bad one throws
 * then. References become positions in the list of drafts, and each instance looks them up among
 * its own nodes, so parts, parents and references all depend on that one order.
 */
namespace Korvine.Engine;

/// <summary>Makes a value for one instance of a template, given that instance's nodes in the template's order.</summary>
internal delegate object? ValueMaker(Node[] nodes);

/// <summary>Reads and checks every value and binding of an expanded template, so that making an instance cannot fail.</summary>
internal sealed class TemplateCompiler(TemplateLibrary library, ContentFolder content, NodeDraft root)
{
    /// <summary>
    /// A node must come before its descendants here, because Instantiate looks up a parent that it
    /// has already made.
    /// </summary>
    private readonly List<NodeDraft> drafts = [.. root.SelfAndDescendants()];

    public Template.Part[] Compile() => [.. drafts.Select(draft => new Template.Part(
        draft.Name,
        draft.Parent is null ? -1 : drafts.IndexOf(draft.Parent),
        Placement.Read(draft.Placement, NaturalSize(draft)),
        [.. draft.Components.Select(component => (component.Type, CompileMembers(draft, component)))],
        [.. draft.Components.SelectMany(component =>
            component.Values.Select(value => (component.Type, value.Key.Name, value.Value)))]))];

    private static bool IsReference(Type type) => type == typeof(Node) || type.IsAssignableTo(typeof(Component));

    /// <summary>
    /// The size of the sprite in an Image's main value, or zero if that value is missing or empty.
    /// </summary>
    private Vector2 NaturalSize(NodeDraft node)
    {
        Yaml? sprite = node.Components.Find(component => component.Type == typeof(Image))
            ?.Values.FirstOrDefault(value => value.Key.IsMain).Value;
        return sprite is null or { Text: "" } ? default : SpriteLibrary.Of(content).Read(sprite).Size;
    }

    /// <summary>
    /// A written value wins over a binding by name. A member with neither is left out, so it keeps
    /// what the constructor gave it.
    /// </summary>
    private (Member, ValueMaker)[] CompileMembers(NodeDraft node, ComponentDraft component)
    {
        var makers = new List<(Member, ValueMaker)>();
        foreach (Member member in Member.Of(component.Type))
        {
            if (component.Values.TryGetValue(member, out Yaml? value))
                makers.Add((member, CompileValue(node, member.Type, value)));
            else if (member.IsBound && BindByName(node, member, component) is { } maker)
                makers.Add((member, maker));
        }

        return [.. makers];
    }

    /// <summary>
    /// A list takes every descendant with the member's name and may stay empty without an error. A
    /// single member takes one node, and only an optional one may go without.
    /// </summary>
    private ValueMaker? BindByName(NodeDraft node, Member member, ComponentDraft component)
    {
        if (Member.ItemType(member.Type) is { } itemType)
        {
            ValueMaker[] items = [.. node.SelfAndDescendants().Skip(1).Where(draft => draft.Name == member.Name)
                .Select(draft => Reference(draft, itemType, component.Where))];
            return ListOf(member.Type, items);
        }

        if (node.Find(member.Name) is { } named)
            return Reference(named, member.Type, component.Where);
        return member.IsOptional
            ? null
            : throw component.Where.Error($"{component.Type.Name} needs a node named '{member.Name}'");
    }

    // A piece such as a button keeps its label further down, so a node also stands for the components below it.
    private ValueMaker Reference(NodeDraft target, Type type, SourceLine where)
    {
        int index = drafts.IndexOf(target);
        if (type == typeof(Node))
            return nodes => nodes[index];

        foreach (NodeDraft holder in target.SelfAndDescendants())
        {
            // Instantiate adds components in the draft's order, so a place found here is also the
            // place in ComponentSpan. The lambda is made only on return, when index is that of the
            // holder.
            int place = holder.Components.FindIndex(component => component.Type.IsAssignableTo(type));
            index = drafts.IndexOf(holder);
            if (place >= 0)
                return nodes => nodes[index].ComponentSpan[place];
        }

        throw where.Error($"the node '{target.Name}' has no {type.Name}");
    }

    private static ValueMaker ListOf(Type type, ValueMaker[] items) =>
        nodes => Member.MakeList(type, items.Select(item => item(nodes)));

    private ValueMaker CompileValue(NodeDraft node, Type type, Yaml value)
    {
        if (Member.ItemType(type) is { } itemType)
        {
            // A lone text counts as a list of one item.
            IReadOnlyList<Yaml> items = value is { IsText: true, Text: not "" } ? [value] : value.Items;
            return ListOf(type, [.. items.Select(item => CompileValue(node, itemType, item))]);
        }

        // Empty text means null where the type allows it, but a string keeps it as text. This has
        // to come before references, which would otherwise look for a node with an empty name.
        bool canBeNull = !type.IsValueType || Nullable.GetUnderlyingType(type) is not null;
        if (value is { IsText: true, Text: "" } && type != typeof(string) && canBeNull)
            return static _ => null;
        if (IsReference(type))
            return Reference(FindNear(node, value), type, value.Where);
        if (Member.Of(type).Length > 0)
            return CompileRecord(node, type, value);

        object constant = ReadConstant(Nullable.GetUnderlyingType(type) ?? type, value);
        return _ => constant;
    }

    /// <summary>
    /// Searches outwards from the node through its parents, so the nearest match wins. At each
    /// step, what Find gives goes before the node's own name.
    /// </summary>
    private static NodeDraft FindNear(NodeDraft node, Yaml path)
    {
        for (NodeDraft? from = node; from is not null; from = from.Parent)
        {
            if ((from.Find(path.Text) ?? (from.Name == path.Text ? from : null)) is { } found)
                return found;
        }

        throw path.Error($"there is no node '{path.Text}'");
    }

    /// <summary>
    /// The draft only carries the values, so that CompileMembers can treat a record like a
    /// component. Its bound members are therefore looked up from the same node, and each instance
    /// gets a new record.
    /// </summary>
    private ValueMaker CompileRecord(NodeDraft node, Type type, Yaml value)
    {
        var record = new ComponentDraft(type, value.Where);
        foreach (var (key, field) in value.Entries)
            record.Values[Member.Named(type, key)] = field;

        (Member, ValueMaker)[] members = CompileMembers(node, record);
        return nodes => Template.Fill(Activator.CreateInstance(type, nonPublic: true)!, members, nodes);
    }

    /// <summary>
    /// A template given as a value is only looked up: a missing one throws here, but its parts are
    /// not compiled until they are asked for. Templates can therefore refer to each other in a
    /// circle.
    /// </summary>
    private object ReadConstant(Type type, Yaml value) => type switch
    {
        { IsEnum: true } => value.Enum(type),
        _ when type == typeof(string) => value.Text,
        _ when type == typeof(bool) => value.Bool,
        _ when type == typeof(int) => value.Int,
        _ when type == typeof(float) => value.Float,
        _ when type == typeof(Vector2) => value.Vector,
        _ when type == typeof(Edges) => Edges.Read(value),
        _ when type == typeof(Color) => Color.Read(value, content),
        _ when type == typeof(Sprite) => SpriteLibrary.Of(content).Read(value),
        _ when type == typeof(AnimationSet) => AnimationSet.Read(value, content),
        _ when type == typeof(Template) => library.Read(value),
        _ => throw value.Error($"a template cannot give a value of type {type.Name}"),
    };
}
