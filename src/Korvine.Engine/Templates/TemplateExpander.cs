/*
 * Builds the tree of drafts that TemplateCompiler checks. Expand sets up the scope of parameters
 * and calls ExpandNode, which starts from an empty draft or from a used piece, expanded in turn
 * through Use. Apply then writes the node's own keys over it, then its 'set' changes, then its
 * children, so the template that uses a piece has the last word. Values are filled in with the
 * scope of the template that wrote them.
 */
using System.Globalization;

namespace Korvine.Engine;

/// <summary>Resolves a template's pieces, parameters, repeats and overrides into one plain tree. See docs/templates.md.</summary>
internal sealed class TemplateExpander(TemplateLibrary library)
{
    private static readonly string[] structureKeys = ["use", "with", "params", "slot", "set", "children", "if", "repeat", "each"];

    private readonly Stack<string> open = new();

    public NodeDraft Expand(string address, Yaml source, Yaml? arguments = null)
    {
        Yaml? parameters = source["params"];
        arguments?.AllowKeys([.. parameters?.Entries.Select(entry => entry.Key.Text) ?? []]);

        // A default may build on the parameters before it.
        Scope scope = Scope.Empty;
        // An argument was already filled in with the caller's scope, so only a default is filled
        // in here.
        foreach (var (name, fallback) in parameters?.Entries ?? [])
            scope = scope.With(name.Text, arguments?[name.Text] ?? scope.Fill(fallback));

        // An address is open only while its nodes are being expanded, so a piece may be used twice
        // side by side but not inside itself.
        open.Push(address);
        NodeDraft root = ExpandNode(source, scope);
        open.Pop();
        root.Name = address[(address.LastIndexOf('/') + 1)..];
        // The root's own children have been placed by now, in the slot of the piece that the root
        // uses, if it has one. This slot is for whoever uses this template; without it, the used
        // piece's slot stays.
        if (source["slot"] is { } slot)
            root.Slot = root.Require(scope.Fill(slot));
        return root;
    }

    /// <summary>
    /// Gives one scope for each copy of a child. 'each' goes before 'repeat', and with neither the
    /// outer scope serves once. With 'repeat: 3', i is 0, 1, 2 and n is 1, 2, 3; a negative count
    /// gives no copies.
    /// </summary>
    private static IEnumerable<Scope> Repetitions(Yaml body, Scope scope)
    {
        if (body["each"] is { } each)
            return scope.Fill(each).Items.Select(ForItem);
        return body["repeat"] is { } repeat ? Enumerable.Range(0, Math.Max(0, scope.Fill(repeat).Int)).Select(Numbered) : [scope];

        Scope ForItem(Yaml item, int i) => item.IsMap ? Numbered(i).With(item.Entries) : Numbered(i).With("item", item);

        Scope Numbered(int i) => scope.With("i", Number(i)).With("n", Number(i + 1));

        Yaml Number(int value) => new(body.Where, value.ToString(CultureInfo.InvariantCulture));
    }

    private NodeDraft ExpandNode(Yaml body, Scope scope)
    {
        Yaml? arguments = body["with"] is { } with ? scope.Fill(with) : null;
        if (arguments is not null && body["use"] is null)
            throw arguments.Error("'with' needs a 'use'");

        NodeDraft node = body["use"] is { } use ? Use(scope.Fill(use), arguments) : new NodeDraft();
        Apply(node, body, scope);
        return node;
    }

    private NodeDraft Use(Yaml address, Yaml? arguments)
    {
        if (open.Contains(address.Text))
            throw address.Error($"'{address.Text}' uses itself");

        Yaml source = library.FindSource(address.Text) ?? throw address.Error($"there is no template '{address.Text}'");
        return Expand(address.Text, source, arguments);
    }

    private void Apply(NodeDraft node, Yaml body, Scope scope)
    {
        foreach (var (key, value) in body.Entries)
        {
            if (Placement.Keys.Contains(key.Text))
                node.Placement[key.Text] = scope.Fill(value);
            else if (!structureKeys.Contains(key.Text))
                ApplyComponent(node, key, scope.Fill(value));
        }

        // Runs before the children below are added, so a path is resolved among the nodes that
        // came with the piece.
        foreach (var (path, changes) in body["set"]?.Entries ?? [])
        {
            if ((changes["use"] ?? changes["with"]) is { } misplaced)
                throw misplaced.Error("'set' changes a node as it is; it cannot make it from another piece");
            if ((changes["if"] ?? changes["repeat"] ?? changes["each"]) is { } counted)
                throw counted.Error("'set' cannot leave a node out or repeat it; hide it with 'active'");
            Apply(node.Require(scope.Fill(path)), changes, scope);
        }

        foreach (Yaml child in body["children"]?.Items ?? [])
            AddChildren(node.Slot ?? node, child, scope);
    }

    private void AddChildren(NodeDraft parent, Yaml entry, Scope outer)
    {
        if (entry.Entries is not [var (name, body)])
            throw entry.Error("a child is written '- Name: { ... }', with its keys indented below the name");
        if ((body["params"] ?? body["slot"]) is { } misplaced)
            throw misplaced.Error("'params' and 'slot' belong at the root of a template");

        foreach (Scope scope in Repetitions(body, outer))
        {
            // Tested for each copy, so it may depend on i. Only empty text and 'false' leave the
            // child out, while '0' keeps it. A child left out is not expanded.
            if (body["if"] is { } condition && scope.Fill(condition) is { IsText: true, Text: "" or "false" })
                continue;

            NodeDraft child = ExpandNode(body, scope);
            // Has to follow the expansion, because Expand names the root of a used piece after its
            // address.
            child.Name = scope.Fill(name).Text;
            child.Parent = parent;
            parent.Children.Add(child);
        }
    }

    private void ApplyComponent(NodeDraft node, Yaml name, Yaml values)
    {
        Type type = library.FindComponent(name.Text)
            ?? throw name.Error($"'{name.Text}' is neither a component nor a key of a node");
        // A component that the piece already has is reused, so an override changes only the
        // settings that it names.
        ComponentDraft? component = node.Components.Find(known => known.Type == type);
        if (component is null)
            node.Components.Add(component = new ComponentDraft(type, name.Where));

        // An empty value goes the way of a map, so it needs no main member.
        if (values.IsMap || values is { IsText: true, Text: "" })
        {
            foreach (var (key, value) in values.Entries)
                component.Values[Member.Named(type, key)] = value;
        }
        else
        {
            Member main = Member.Of(type).LastOrDefault(member => member.IsMain)
                ?? throw values.Error($"{type.Name} takes 'key: value' pairs");
            component.Values[main] = values;
        }
    }
}
