/*
 * Keeps the results of the steps from text to placed glyphs and repeats only those that are out of
 * date. Setters lower stale through Change and Invalidate, and readers call Prepared, which runs
 * the stages from stale up to the one they need. A label that fits its node to its text is also
 * queued, and Arrange then sets the node's size.
 */
namespace Korvine.Engine;

public sealed partial class Label
{
    private TextLayout? layout;
    /// <summary>
    /// The first stage whose result is out of date. It starts as Read, so a new label runs them
    /// all.
    /// </summary>
    private Stage stale;
    private HanForms shapedForms;

    /// <summary>The steps from a text to its glyphs. A change repeats only the steps from the one that it touches.</summary>
    private enum Stage
    {
        Read,
        Shape,
        Measure,
        Place,
        Done,
    }

    /// <summary>In drawing order: every outline, then every fill.</summary>
    internal ReadOnlySpan<PlacedGlyph> Glyphs => Prepared(Stage.Place).Glyphs;

    internal ReadOnlySpan<TextLine> Lines => Prepared(Stage.Measure).Lines;

    /// <summary>
    /// Turns the enum values 0, 1, 2 into 0, 0.5, 1, counted from the left and from the bottom.
    /// </summary>
    private Vector2 Alignment => new Vector2((int)Align, (int)VerticalAlign) / 2;

    private bool FitsWidth => Fit is TextFit.Width or TextFit.Both;

    private bool FitsHeight => Fit is TextFit.Height or TextFit.Both;

    /// <summary>
    /// A fitted axis has no limit, or the node's present size would restrict the text that it
    /// should follow.
    /// </summary>
    private Vector2 Room => new(
        Node.Width > 0 && !FitsWidth ? Node.Width : float.PositiveInfinity,
        Node.Height > 0 && !FitsHeight ? Node.Height : float.PositiveInfinity);

    void ILayout.Arrange()
    {
        Vector2 size = Prepared(Stage.Measure).Size;
        Node.Size = new Vector2(FitsWidth ? size.X : Node.Width, FitsHeight ? size.Y : Node.Height);
    }

    internal override void OnResized() => Invalidate(Stage.Measure);

    /// <summary>
    /// Done cannot lower stale, so this only queues a label that fits its node.
    /// </summary>
    protected override void OnEnable() => Invalidate(Stage.Done);

    private void Change<T>(ref T setting, T value, Stage from)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        // Must come before Invalidate, which reads Fit, itself one of these settings.
        setting = value;
        Invalidate(from);
    }

    private void Invalidate(Stage from)
    {
        if (from < stale)
            stale = from;
        if (Fit != TextFit.None)
            LayoutQueue.Invalidate(this);
    }

    private TextLayout Prepared(Stage needed)
    {
        layout ??= new TextLayout(Typography.Current);
        // A change of the Han forms is noticed here, on the next use, and repeats the shaping but
        // not the reading.
        if (stale > Stage.Shape && shapedForms != layout.Typography.HanForms)
            stale = Stage.Shape;

        for (; stale <= needed; stale++)
        {
            switch (stale)
            {
                case Stage.Read:
                    layout.Text.Source.Read(Text, Size, Rich);
                    break;
                case Stage.Shape:
                    layout.Text.Shape();
                    shapedForms = layout.Typography.HanForms;
                    break;
                case Stage.Measure:
                    layout.Measure(Room, Wrap, Shrink ? MinSize : Size, LineSpacing);
                    break;
                case Stage.Place:
                    layout.Place(Node.Rect, Alignment, Outline);
                    break;
            }
        }

        return layout;
    }
}
