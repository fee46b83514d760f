namespace Korvine.Game;

/// <summary>Reusable copies of one template. A caller takes a copy by activating it and returns it by deactivating it.</summary>
public sealed class ObjectPool
{
    private readonly List<Node> pooledObject = [];
    private Func<Node>? instantiate;

    public Node? originParent { get; private set; }

    public void Init(Template obj, Node parent, int prePoolingCnt) => Init(() => obj.Instantiate(null), parent, prePoolingCnt);

    public void Init(Node obj, Node parent, int prePoolingCnt) => Init(() => obj.Clone(null), parent, prePoolingCnt);

    /// <summary>The first copy that is not active in the scene, or else a new one.</summary>
    public Node getPooledObject()
    {
        // A copy that was moved elsewhere dies with its new parent.
        pooledObject.RemoveAll(static copy => copy.IsDestroyed);
        return pooledObject.Find(static copy => !copy.ActiveInScene) ?? createObject();
    }

    /// <summary>Destroys every copy. The pool stays usable.</summary>
    public void Clear()
    {
        foreach (Node copy in pooledObject)
            copy.Destroy();
        pooledObject.Clear();
    }

    private void Init(Func<Node> make, Node parent, int count)
    {
        instantiate = make;
        originParent = parent;
        pooledObject.Clear();
        for (int i = 0; i < count; i++)
            createObject();
    }

    // The copy joins the scene only once it is inactive, so none of its hooks runs before its first use.
    private Node createObject()
    {
        Node copy = instantiate?.Invoke() ?? throw new InvalidOperationException($"The pool needs {nameof(Init)} first.");
        copy.Active = false;
        copy.SetParent(originParent);
        copy.Scale = Vector2.One;
        copy.LocalPosition = Vector2.Zero;
        pooledObject.Add(copy);
        return copy;
    }
}
