namespace Korvine.Engine;

public sealed class Button : Control
{
    public event Action? Clicked;

    /// <summary>Runs the listeners as a click would, whatever the button's state.</summary>
    public void Invoke() => Clicked?.Invoke();

    protected override void OnClick() => Invoke();
}
