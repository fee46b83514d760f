namespace Korvine.Engine;

public sealed class Button : Control
{
    public event Action? Clicked;

    /// <summary>A click while the button is not interactable, so that the player can be told why.</summary>
    public event Action? Refused;

    /// <summary>Runs the listeners as a click would, whatever the button's state.</summary>
    public void Invoke() => Clicked?.Invoke();

    protected override void OnClick() => Invoke();

    protected override void OnRefuse() => Refused?.Invoke();
}
