namespace Korvine.Engine;

/// <summary>Fades a node and all below it as one, and decides whether they take the pointer.</summary>
public sealed class Group : Component
{
    [Setting(Main = true)]
    public float Alpha { get; set; } = 1;

    /// <summary>When false, the pointer passes through to whatever lies behind.</summary>
    [Setting]
    public bool CatchesPointer { get; set; } = true;

    /// <summary>When false, the controls keep their looks and still block the pointer, but do not answer it.</summary>
    [Setting]
    public bool Interactable { get; set; } = true;

    internal override void ApplyStyle(ref DrawStyle style)
    {
        style.Alpha *= Alpha;
        style.CatchesPointer &= CatchesPointer;
        style.Interactable &= Interactable;
    }
}
