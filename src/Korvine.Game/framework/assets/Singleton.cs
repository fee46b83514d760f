namespace Qor;

/// <summary>The running game's one component of a type. It lives on the node named like the type, made when needed.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    public static T Instance
    {
        get
        {
            Slot slot = Scene.Shared<Slot>();
            if (slot.Component.IsAlive())
                return slot.Component;

            Node node = Scene.Root.Find(typeof(T).Name) ?? new Node(typeof(T).Name, Scene.Root);
            return slot.Component = node.GetOrAdd<T>();
        }
    }

    private sealed class Slot
    {
        public T? Component { get; set; }
    }
}
