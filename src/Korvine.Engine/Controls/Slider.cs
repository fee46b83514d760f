/*
 * Turns a press or drag along the node into a number between Min and Max. Both end in the Value
 * setter, which rounds, clamps, redraws the fill and knob, and raises Changed only when the stored
 * number differs.
 */
namespace Korvine.Engine;

/// <summary>Picks a number along the node's width.</summary>
public sealed class Slider : Control, IDragHandler
{
    [Bind] private Image? Fill;
    [Bind] private Node? Knob;
    [Setting] private float value;

    public event Action<float>? Changed;

    [Setting]
    public float Min { get; set; }

    [Setting]
    public float Max { get; set; } = 1;

    [Setting]
    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => value;
        set
        {
            float before = this.value;
            this.value = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Math.Max(Min, Max));
            ShowValue();
            if (this.value != before)
                Changed?.Invoke(this.value);
        }
    }

    /// <summary>
    /// OnDrag calls OnPress directly, so the base class's check of Interactable has to be repeated
    /// here.
    /// </summary>
    bool IDragHandler.OnDragStart(Pointer pointer) => Interactable;

    void IDragHandler.OnDrag(Pointer pointer) => OnPress(pointer);

    void IDragHandler.OnDragEnd(Pointer pointer)
    {
    }

    protected override void OnEnable() => ShowValue();

    protected override void OnPress(Pointer pointer) =>
        Value = float.Lerp(Min, Max, (Node.ToLocal(pointer.Position).X - Node.Rect.Min.X) / Node.Width);

    private void ShowValue()
    {
        // An empty range gives 0 instead of dividing by zero. From 10 to 20, a value of 15 gives
        // 0.5.
        float share = Max > Min ? (value - Min) / (Max - Min) : 0;
        Fill?.FillAmount = share;
        Knob?.Anchors = Rect.Around(new Vector2(share, 0.5f), Vector2.Zero);
    }
}
