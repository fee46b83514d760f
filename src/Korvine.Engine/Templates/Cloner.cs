/*
 * Copies a node tree in two passes. The first builds the nodes and components and records which
 * copy belongs to which original. The second fills in the component members, when a reference to
 * any part of the tree can already be translated. Only then does the copy join its parent.
 */
using System.Collections;

namespace Korvine.Engine;

/// <summary>Copies a live tree: placements, settings and bindings, but no listeners or other running state.</summary>
internal sealed class Cloner
{
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    public static Node Clone(Node original, Node? parent)
    {
        var cloner = new Cloner();
        // With no parent the copy is outside the scene, so its components are not activated until
        // SetParent below, after their members are set.
        Node copy = cloner.CopyTree(original, null);
        foreach (Component component in original.GetAllInChildren<Component>())
            cloner.CopyMembers(component, cloner.copies[component]);
        copy.SetParent(parent);
        return copy;
    }

    private Node CopyTree(Node original, Node? parent)
    {
        var copy = new Node(original.Name, parent);
        Placement.Of(original).ApplyTo(copy);
        copies[original] = copy;
        foreach (Component component in original.ComponentSpan)
            copies[component] = copy.Add((Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!);
        foreach (Node child in original.Children)
            CopyTree(child, copy);
        return copy;
    }

    private object CopyMembers(object original, object copy)
    {
        foreach (Member member in Member.Of(original.GetType()))
            member.Set(copy, CopyValue(member.Get(original)));
        return copy;
    }

    /// <summary>
    /// A reference out of the copied tree keeps its target. Lists and objects with members of their
    /// own are rebuilt, so that the two trees do not share them; anything else, such as a number,
    /// is passed on as it is.
    /// </summary>
    private object? CopyValue(object? value) => value switch
    {
        null => null,
        Node or Component => copies.GetValueOrDefault(value, value),
        IList list when Member.ItemType(list.GetType()) is not null =>
            Member.MakeList(list.GetType(), list.Cast<object?>().Select(CopyValue)),
        _ when Member.Of(value.GetType()).Length > 0 =>
            CopyMembers(value, Activator.CreateInstance(value.GetType(), nonPublic: true)!),
        _ => value,
    };
}

public static class CloneExtensions
{
    /// <summary>Clones the component's node and returns the copy's component.</summary>
    public static T Clone<T>(this T component, Node? parent) where T : Component => component.Node.Clone(parent).Require<T>();
}
