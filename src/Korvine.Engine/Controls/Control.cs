namespace Korvine.Engine;

/// <summary>
/// Something that can be clicked. It swells under the pointer, dips when pressed and turns grey when not interactable.
/// A disabled control keeps its looks and lets the pointer through.
/// </summary>
public abstract class Control : Component, IPressHandler, IHoverHandler, IAnimation
{
    // In design pixels, so that a wide button moves no more than a small one.
    private const float Swell = 7;
    private const float Dip = 12;
    private const float Pace = 28;

    private bool hovered;
    private bool refusedPress;

    /// <summary>When false the control still blocks the pointer, but does not answer it.</summary>
    [Setting]
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the control's looks answer the pointer. Off for a bare tap area.</summary>
    [Setting]
    public bool Reacts { get; set; } = true;

    /// <summary>Whether the control turns grey while it is not interactable.</summary>
    [Setting]
    public bool Greys { get; set; } = true;

    public bool IsPressed { get; private set; }

    void IHoverHandler.OnHover(bool inside)
    {
        hovered = inside;
        Scene.Animations.Add(this);
    }

    void IPressHandler.OnPress(Pointer pointer)
    {
        IsPressed = Interactable;
        refusedPress = !Interactable;
        Scene.Animations.Add(this);
        if (IsPressed)
            OnPress(pointer);
    }

    void IPressHandler.OnRelease(Pointer pointer, bool clicked)
    {
        bool wasPressed = IsPressed;
        IsPressed = false;
        if (wasPressed && clicked && Interactable)
            OnClick();
        else if (refusedPress && clicked && !Interactable)
            OnRefuse();
        refusedPress = false;
    }

    bool IAnimation.Tick()
    {
        hovered &= IsRunning;
        float pixels = !(Reacts && Interactable && IsRunning) ? 0 : IsPressed ? -Dip : hovered ? Swell : 0;
        float wanted = 1 + pixels / Math.Max(120, Math.Max(Node.Width, Node.Height));
        bool arrived = Math.Abs(wanted - Node.Emphasis) < 0.001f;
        Node.Emphasis = arrived ? wanted : float.Lerp(wanted, Node.Emphasis, MathF.Exp(-Pace * Time.UnscaledDelta));
        return !arrived || hovered || IsPressed;
    }

    internal override void ApplyStyle(ref DrawStyle style)
    {
        if (!Interactable && Greys)
            style.Tone = style.Tone.Then(new Tone(0, 0, 1.14f));
        else if (Interactable && Reacts && (IsPressed || hovered))
            style.Tone = style.Tone.Then(new Tone(0, 1, IsPressed ? 0.93f : 1.04f));
    }

    protected virtual void OnPress(Pointer pointer)
    {
    }

    protected virtual void OnClick()
    {
    }

    /// <summary>A click while the control is not interactable.</summary>
    protected virtual void OnRefuse()
    {
    }
}
