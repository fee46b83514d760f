namespace Korvine.Engine;

/// <summary>
/// A scroll view that comes to rest with one panel in its middle. The panels are the content's active children.
/// Panels narrower than the view rest no further in than the ends of the row allow, so the view never shows empty space
/// before the first or after the last, and a row shorter than the view stands in its middle.
/// </summary>
public sealed class SnapList : ScrollView
{
    private const float SnapPace = 12;

    // How far a flick carries, in seconds of its speed.
    private const float FlickSeconds = 0.18f;

    /// <summary>Raised as soon as a panel is chosen, before the list has moved there.</summary>
    public event Action<int>? PanelSelected;

    public int TargetPanel { get; private set; }

    public int PanelCount
    {
        get
        {
            int count = 0;
            foreach (Node child in Content.ChildSpan)
                count += child.Active ? 1 : 0;
            return count;
        }
    }

    private protected override (float Min, float Max) Limits =>
        (RestOf(0), RestOf(PanelCount - 1)) is var (first, last) && first < last ? (first, last) : (last, first);

    public void GoToPanel(int panel)
    {
        TargetPanel = Math.Clamp(panel, 0, Math.Max(PanelCount - 1, 0));
        PanelSelected?.Invoke(TargetPanel);
    }

    public override void OnWheel(float notches) => GoToPanel(TargetPanel - Math.Sign(notches));

    private protected override void OnLetGo()
    {
        float landing = Offset + Velocity * FlickSeconds;
        GoToPanel(Enumerable.Range(0, Math.Max(PanelCount, 1))
            .MinBy(panel => (Math.Abs(RestOf(panel) - landing), Math.Abs(OffsetOf(panel) - landing))));
    }

    private protected override void Coast(float delta) => Offset += Approach(RestOf(TargetPanel) - Offset, SnapPace, delta);

    // Where the list stops for a panel: with the panel in the middle, held in by the ends of the row.
    private float RestOf(int panel)
    {
        (float min, float max) = base.Limits;
        return min < max ? Math.Clamp(OffsetOf(panel), min, max) : (OffsetOf(0) + OffsetOf(PanelCount - 1)) / 2;
    }

    private float OffsetOf(int panel)
    {
        foreach (Node child in Content.ChildSpan)
        {
            if (child.Active && panel-- == 0)
                return (Viewport.Center - Content.AnchorPoint - (child.LocalPosition + child.Rect.Center) * Content.Scale)[Axis];
        }

        return Offset;
    }
}
