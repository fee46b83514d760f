using System.Runtime.InteropServices;

namespace Korvine.Engine;

/// <summary>A scene object: a named rectangle in a tree, given looks and behaviour by its components.</summary>
public sealed partial class Node
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool active = true;

    /// <summary>Without a parent the node is outside the scene, and its components sleep until it gets one.</summary>
    public Node(string name, Node? parent = null)
    {
        Name = name;
        SetParent(parent);
    }

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>In drawing order: the first child lies at the back.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>The node's own switch. See also <see cref="ActiveInScene"/>.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value || IsDestroyed)
                return;

            active = value;
            Parent?.NotifyChildrenChanged();
            RefreshActivity();
        }
    }

    /// <summary>Whether the node is in the scene, and it and all its ancestors are active.</summary>
    public bool ActiveInScene { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The place among the parent's children. A value outside the list means its nearer end.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;

            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.NotifyChildrenChanged();
        }
    }

    /// <summary>Counts the times the node has left the scene, which is how its routines learn that they are over.</summary>
    internal int Deactivations { get; private set; }

    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(children);

    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(components);

    /// <summary>Makes this the last child of another node, keeping its local placement unless asked otherwise.</summary>
    public void SetParent(Node? parent, bool keepWorldPlacement = false)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && (parent.IsDestroyed || parent.IsWithin(this)))
            throw new InvalidOperationException($"'{this}' cannot become a child of '{parent}'.");

        Matrix3x2 world = RestMatrix;
        Vector2 size = Size;
        Parent?.children.Remove(this);
        Parent?.NotifyChildrenChanged();
        Parent = parent;
        parent?.children.Add(this);
        parent?.NotifyChildrenChanged();
        RefreshSize();
        if (keepWorldPlacement)
            Place(world, size);
        RefreshActivity();
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        component.Node = this;
        components.Add(component);
        component.EnsureCreated();
        component.RefreshRunning();
        return component;
    }

    /// <summary>A copy of this node and all below it, with references inside the copied tree pointing at the copies.</summary>
    public Node Clone(Node? parent) => Cloner.Clone(this, parent);

    /// <summary>Destroys the node and all below it at the end of this frame, or after some scaled seconds.</summary>
    public void Destroy(float delay = 0)
    {
        if (delay > 0)
            Routine.After(Scene.Current.Root, Wait.Seconds(delay), () => Destroy());
        else
            Scene.Current.AtFrameEnd(DestroyNow);
    }

    public override string ToString() => Parent?.Parent is null ? Name : $"{Parent}/{Name}";

    internal static Node CreateRoot() => new("Scene") { Size = Screen.Rect.Size, ActiveInScene = true };

    private void DestroyNow()
    {
        if (IsDestroyed)
            return;

        Active = false;
        Node[] tree = [.. SelfAndDescendants()];
        foreach (Node node in tree)
            node.IsDestroyed = true;
        foreach (Component component in tree.SelectMany(node => node.components).ToArray())
            component.RunDestroy();
        Parent?.children.Remove(this);
        Parent = null;
    }

    // The whole tree is marked before any hook runs, and children hear first, so that a screen finds its parts ready.
    private void RefreshActivity()
    {
        if (ActiveInScene == ShouldBeActive)
            return;

        List<Component> affected = ListPool<Component>.Rent();
        MarkActivity(affected);
        foreach (Component component in affected)
            component.EnsureCreated();
        foreach (Component component in affected)
            component.RefreshRunning();
        ListPool<Component>.Return(affected);
    }

    private bool ShouldBeActive => active && Parent is { ActiveInScene: true };

    private void MarkActivity(List<Component> affected)
    {
        if (ActiveInScene == ShouldBeActive)
            return;

        ActiveInScene = !ActiveInScene;
        if (!ActiveInScene)
            Deactivations++;
        foreach (Node child in children)
            child.MarkActivity(affected);
        affected.AddRange(components);
    }

    private void NotifyChildrenChanged()
    {
        foreach (Component component in components)
            component.OnChildrenChanged();
    }
}
