namespace Korvine.Engine;

/// <summary>Collects the host's pointer and key events, and hands them to the scene at the start of the next frame.</summary>
public sealed class InputRouter(Node root)
{
    private const float DragThreshold = 16;

    private readonly Queue<InputEvent> events = new();
    private readonly List<IPressHandler> pressed = [];
    private Node? pressedNode;
    private IDragHandler? dragged;
    private IHoverHandler? hovered;
    private Vector2 pressPosition;
    private int releasedKeys;

    private enum Kind
    {
        Move,
        Press,
        Release,
        Cancel,
        Wheel,
        Text,
        KeyPress,
        KeyRelease,
    }

    /// <summary>In world coordinates.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool IsPointerDown { get; private set; }

    /// <summary>Whether the button went down in this frame, on anything or nothing.</summary>
    public bool WasPressed { get; private set; }

    public bool WasReleased { get; private set; }

    /// <summary>Whether the last press was ended by <see cref="Cancel"/> and not by the player.</summary>
    public bool WasCancelled { get; private set; }

    /// <summary>Whether the last press was on something that handles presses, such as a button.</summary>
    public bool PressHitControl { get; private set; }

    /// <summary>Whether the pointer is on something that would answer a click.</summary>
    public bool IsOverControl => hovered is Control { IsRunning: true, Interactable: true };

    /// <summary>Who receives the keyboard.</summary>
    public IKeyHandler? Focus { get => field is Component { IsRunning: true } ? field : null; set; }

    public bool WasKeyReleased(Key key) => (releasedKeys & 1 << (int)key) != 0;

    /// <summary>The node that a press at this point would land on, or null.</summary>
    public Node? NodeAt(Vector2 point) => HitTest.At(root, point);

    public void Move(Vector2 to) => events.Enqueue(new InputEvent(Kind.Move, to));

    public void Press() => events.Enqueue(new InputEvent(Kind.Press));

    public void Release() => events.Enqueue(new InputEvent(Kind.Release));

    /// <summary>Ends a press without a click, as when the window loses the focus.</summary>
    public void Cancel() => events.Enqueue(new InputEvent(Kind.Cancel));

    public void Wheel(float notches) => events.Enqueue(new InputEvent(Kind.Wheel, new Vector2(0, notches)));

    public void Type(string text) => events.Enqueue(new InputEvent(Kind.Text, Text: text));

    /// <summary>Also for each repeat of a held key.</summary>
    public void PressKey(Key key) => events.Enqueue(new InputEvent(Kind.KeyPress, Key: key));

    public void ReleaseKey(Key key) => events.Enqueue(new InputEvent(Kind.KeyRelease, Key: key));

    internal void Dispatch()
    {
        WasPressed = WasReleased = false;
        releasedKeys = 0;

        // One press a frame: what a click opens or closes has taken effect before the second of a double click lands.
        while (events.TryPeek(out InputEvent next) && !(next.Kind == Kind.Press && (WasPressed || WasReleased)))
            Log.Guard((Self: this, Event: events.Dequeue()), static call => call.Self.Handle(call.Event));

        if (pressed.Count > 0 && pressed[0] is Component { IsRunning: false })
            EndPress(Snapshot(), clicked: false);
    }

    /// <summary>The nearest running handler at or above a node, unless a group has switched it off.</summary>
    internal static T? HandlerOf<T>(Node? node) where T : class
    {
        for (; node is not null; node = node.Parent)
        {
            foreach (Component component in node.ComponentSpan)
            {
                if (component is T handler && component.IsRunning)
                    return DrawStyle.Of(node).Interactable ? handler : null;
            }
        }

        return null;
    }

    private static Node? NodeOf(object? handler) => (handler as Component)?.Node;

    private Pointer Snapshot(Vector2 delta = default) => new(PointerPosition, delta, pressPosition);

    private void Handle(InputEvent input)
    {
        switch (input.Kind)
        {
            case Kind.Move:
                MoveTo(input.Value);
                break;
            case Kind.Press when !IsPointerDown:
                BeginPress();
                break;
            case Kind.Release or Kind.Cancel when IsPointerDown:
                LetGo(cancelled: input.Kind == Kind.Cancel);
                break;
            case Kind.Wheel:
                HandlerOf<IWheelHandler>(NodeAt(PointerPosition))?.OnWheel(input.Value.Y);
                break;
            case Kind.Text:
                Focus?.OnText(input.Text);
                break;
            case Kind.KeyPress:
                Focus?.OnKey(input.Key);
                break;
            case Kind.KeyRelease:
                releasedKeys |= 1 << (int)input.Key;
                break;
        }
    }

    private void MoveTo(Vector2 position)
    {
        Pointer pointer = new(position, position - PointerPosition, pressPosition);
        PointerPosition = position;
        if (dragged is null && pressedNode is not null && Vector2.Distance(position, pressPosition) > DragThreshold)
            BeginDrag(pointer);
        if (dragged is Component { IsRunning: true } && pointer.Delta != Vector2.Zero)
            dragged.OnDrag(pointer);

        IHoverHandler? under = dragged is null ? HandlerOf<IHoverHandler>(NodeAt(position)) : null;
        if (under == hovered)
            return;

        hovered?.OnHover(false);
        hovered = under;
        hovered?.OnHover(true);
    }

    private void BeginPress()
    {
        IsPointerDown = WasPressed = true;
        pressPosition = PointerPosition;
        pressedNode = NodeAt(PointerPosition);
        Focus = HandlerOf<IKeyHandler>(pressedNode);
        Node? control = NodeOf(HandlerOf<IPressHandler>(pressedNode));
        PressHitControl = control is not null;
        foreach (Component component in control is null ? [] : control.ComponentSpan)
        {
            if (component is IPressHandler handler && component.IsRunning)
                pressed.Add(handler);
        }

        foreach (IPressHandler handler in pressed)
            handler.OnPress(Snapshot());
    }

    private void BeginDrag(Pointer pointer)
    {
        IDragHandler? handler = HandlerOf<IDragHandler>(pressedNode);
        pressedNode = null;
        while (handler is not null && !handler.OnDragStart(pointer))
            handler = HandlerOf<IDragHandler>(NodeOf(handler)?.Parent);

        dragged = handler;
        if (handler is not null && pressed.Count > 0 && NodeOf(pressed[0]) != NodeOf(handler))
            EndPress(pointer, clicked: false);
    }

    private void LetGo(bool cancelled)
    {
        IDragHandler? drag = dragged;
        (IsPointerDown, WasReleased, pressedNode, dragged) = (false, true, null, null);
        WasCancelled = cancelled;
        bool onPressed = pressed.Count > 0 && HandlerOf<IPressHandler>(NodeAt(PointerPosition)) == pressed[0];
        EndPress(Snapshot(), clicked: onPressed && !cancelled && drag is null);
        if (drag is Component { IsDestroyed: false })
            drag.OnDragEnd(Snapshot());
    }

    private void EndPress(Pointer pointer, bool clicked)
    {
        IPressHandler[] handlers = [.. pressed];
        pressed.Clear();
        foreach (IPressHandler handler in handlers.Where(handler => handler is Component { IsDestroyed: false }))
            Log.Guard(() => handler.OnRelease(pointer, clicked));
    }

    private readonly record struct InputEvent(Kind Kind, Vector2 Value = default, string Text = "", Key Key = default);
}
