namespace Korvine.Engine;

/// <summary>The pointer as a handler sees it, in world coordinates.</summary>
/// <param name="Delta">The way it has come since the last event.</param>
public readonly record struct Pointer(Vector2 Position, Vector2 Delta, Vector2 PressPosition);

/// <summary>
/// Makes the component's node catch the pointer. An event goes to the nearest node, at or above the one that was hit,
/// with a handler for it.
/// </summary>
public interface IPointerTarget;

public interface IHoverHandler : IPointerTarget
{
    void OnHover(bool inside);
}

public interface IPressHandler : IPointerTarget
{
    void OnPress(Pointer pointer);

    /// <summary>Follows every press, wherever the pointer has gone.</summary>
    /// <param name="clicked">False when it was released elsewhere, became a drag, or the window lost the focus.</param>
    void OnRelease(Pointer pointer, bool clicked);
}

public interface IDragHandler : IPointerTarget
{
    /// <summary>Returning false leaves the drag to a handler further up.</summary>
    bool OnDragStart(Pointer pointer);

    void OnDrag(Pointer pointer);

    void OnDragEnd(Pointer pointer);
}

public interface IWheelHandler : IPointerTarget
{
    /// <param name="notches">Positive away from the user.</param>
    void OnWheel(float notches);
}

/// <summary>Takes the keyboard from a press on it until a press elsewhere. See <see cref="InputRouter.Focus"/>.</summary>
public interface IKeyHandler
{
    void OnText(string text);

    void OnKey(Key key);
}

public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Paste,
}

/// <summary>Keeps the pointer from whatever lies behind the node.</summary>
public sealed class Blocker : Component, IPointerTarget;
