namespace Korvine.Game;

/// <summary>Draws a slot in the looks that it asks for. It knows nothing of production.</summary>
internal abstract class SlotLook
{
    /// <summary>Whether the last look is still to be waited for. Never true for one that cannot be shown.</summary>
    public bool IsPlaying { get; protected set; }

    public abstract void Show(PrisonSlot.E_ANI_STATE state);
}
