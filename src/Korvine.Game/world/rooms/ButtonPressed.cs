namespace Korvine.Game;

/// <summary>Fires once for a tap, on release, and again and again while it is held. Dragging on it scrolls nothing.</summary>
public sealed class ButtonPressed : Component, IPressHandler, IDragHandler
{
    [Setting] private float click_interval = 0.5f;

    private bool pressed;
    private bool repeated;
    private float deltaTime;

    public Action? OnPressed { get; set; }

    /// <summary>Fires once, as a tap would.</summary>
    public void Tap() => OnPressed?.Invoke();

    /// <summary>Ends the hold. The release that follows fires nothing.</summary>
    public void OnCancel() => pressed = false;

    void IPressHandler.OnPress(Pointer pointer) => (pressed, repeated, deltaTime) = (true, false, 0);

    void IPressHandler.OnRelease(Pointer pointer, bool clicked)
    {
        // Not "clicked", which a hand that slips during a quick tap would miss.
        bool tapped = pressed && !repeated && !Scene.Input.WasCancelled;
        pressed = false;
        if (tapped)
            OnPressed?.Invoke();
    }

    bool IDragHandler.OnDragStart(Pointer pointer) => true;

    void IDragHandler.OnDrag(Pointer pointer)
    {
    }

    void IDragHandler.OnDragEnd(Pointer pointer)
    {
    }

    protected override void Update()
    {
        if (!pressed)
            return;

        if (deltaTime > click_interval)
        {
            (repeated, deltaTime) = (true, 0);
            OnPressed?.Invoke();
        }

        deltaTime += Time.Delta;
    }

    protected override void OnDisable() => OnCancel();
}
