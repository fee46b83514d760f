namespace Korvine.Engine;

public sealed partial class Node
{
    /// <summary>The node's own first component of a type, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{this}' has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The nearest component of a type on this node or above it, or null.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first component of a type on this node or below it, active or not, or null.</summary>
    public T? GetInChildren<T>() where T : class => GetAllInChildren<T>().FirstOrDefault();

    /// <summary>Every component of a type on this node and below it, active or not, in drawing order.</summary>
    public IEnumerable<T> GetAllInChildren<T>() where T : class =>
        SelfAndDescendants().SelectMany(node => node.components.OfType<T>());

    public IEnumerable<Node> SelfAndDescendants()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out Node? node))
        {
            yield return node;
            for (int i = node.children.Count - 1; i >= 0; i--)
                pending.Push(node.children[i]);
        }
    }

    /// <summary>
    /// The nearest descendant of a name, or null. In "Frame/Price" each name may lie at any depth below the last.
    /// </summary>
    public Node? Find(string path) => TreePath.Find(this, path, static node => node.children, static node => node.Name);
}
