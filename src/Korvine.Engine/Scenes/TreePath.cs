namespace Korvine.Engine;

/// <summary>The one rule for finding a node by name, shared by live nodes and templates.</summary>
internal static class TreePath
{
    public static T? Find<T>(T from, string path, Func<T, IEnumerable<T>> children, Func<T, string> name) where T : class
    {
        if (path == ".")
            return from;

        string[] parts = path.Split('/', 2);
        var pending = new Queue<T>(children(from));
        while (pending.TryDequeue(out T? node))
        {
            if (name(node) == parts[0] && (parts.Length == 1 ? node : Find(node, parts[1], children, name)) is { } found)
                return found;
            foreach (T child in children(node))
                pending.Enqueue(child);
        }

        return null;
    }
}
