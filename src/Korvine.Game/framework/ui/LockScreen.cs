namespace Qor;

/// <summary>Blocks all input while it is active, with a busy indicator if wanted, and tells of the taps it takes.</summary>
public sealed class LockScreen : Component, IPressHandler
{
    [Bind] private Node Spiner = null!;

    /// <summary>A tap that the lock kept from what lies behind it.</summary>
    public event Action? Tapped;

    public void SetVisibleSpiner(bool value) => Spiner.Active = value;

    void IPressHandler.OnPress(Pointer pointer)
    {
    }

    void IPressHandler.OnRelease(Pointer pointer, bool clicked)
    {
        if (clicked)
            Tapped?.Invoke();
    }
}
