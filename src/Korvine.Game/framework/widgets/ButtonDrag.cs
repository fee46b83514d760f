namespace Korvine.Game;

/// <summary>Keeps a drag from the list behind it, and fires a button wherever the press ends.</summary>
public sealed class ButtonDrag : Component, IPressHandler, IDragHandler
{
    /// <summary>The node's own button when the template names none.</summary>
    [Bind] private Button? target;

    void IPressHandler.OnPress(Pointer pointer)
    {
    }

    void IPressHandler.OnRelease(Pointer pointer, bool clicked)
    {
        // A button on this very node answers a plain click by itself.
        if ((target ?? Node.Get<Button>()) is { Interactable: true } button && !(clicked && button.Node == Node))
            button.Invoke();
    }

    bool IDragHandler.OnDragStart(Pointer pointer) => true;

    void IDragHandler.OnDrag(Pointer pointer)
    {
    }

    void IDragHandler.OnDragEnd(Pointer pointer)
    {
    }
}
