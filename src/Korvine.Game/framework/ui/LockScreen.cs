namespace Qor;

/// <summary>Blocks all input while it is active, with a busy indicator if wanted.</summary>
public sealed class LockScreen : Component
{
    [Bind] private Node Spiner = null!;

    public void SetVisibleSpiner(bool value) => Spiner.Active = value;
}
